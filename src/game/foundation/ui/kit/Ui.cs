namespace Nooklane.Foundation;

/// <summary>The kit that every screen is made from. This part lays things out and puts them on paper.</summary>
public static partial class Ui
{
    /// <summary>The root of a piece of interface: as large as the screen, and drawn over the world.</summary>
    public static Node Canvas(string name, int order, params IEnumerable<INode> children) =>
        new Node(name).Sized(Screen.Size).OnLayer(Layer.UI).Ordered(order).Holding(children);

    public static Node Column(params IEnumerable<INode> children) => Column(Metrics.Gap, children);

    public static Node Column(float spacing, params IEnumerable<INode> children) =>
        new Column { Spacing = spacing }.Node.Holding(children);

    public static Node Row(params IEnumerable<INode> children) => Row(Metrics.Gap, children);

    public static Node Row(float spacing, params IEnumerable<INode> children) =>
        new Row { Spacing = spacing }.Node.Holding(children);

    public static Node Grid(int columns, float cellHeight, params IEnumerable<INode> children) =>
        new Grid { Columns = columns, CellHeight = cellHeight, Spacing = Metrics.Gap }.Node.Holding(children);

    /// <summary>Takes up the room left over in a row or a column.</summary>
    public static Node Spacer() => new Node("Spacer").Growing();

    /// <summary>A patch of darker paper with a column on it.</summary>
    public static Box Panel(params IEnumerable<INode> children) =>
        new Box(Palette.Paper, Metrics.Corner).Named("Panel").With(new Column { Spacing = 12, Padding = 28 }).Holding(children);

    /// <summary>A patch of darker paper with a row on it: one line of a list.</summary>
    public static Box ListRow(params IEnumerable<INode> children) =>
        new Box(Palette.Paper, Metrics.Corner).Named("List Row")
            .With(new Row { Spacing = Metrics.Gap, Padding = new Edges(24, 16) }).Holding(children);

    /// <summary>A sheet of cream paper with a stitched edge, solid to the pointer. Give it a layout of its own.</summary>
    public static Node Sheet(string name) => new Node(name).With(new HitArea()).Holding(
        new Box(Palette.Stitch, 56).Filling(new Edges(0, 14, 0, -14)),
        new Box(Palette.Cream, 56).Filling(),
        new Box(Palette.Sand, 38) { Stroke = 4, Dash = 14 }.Filling(22));

    /// <summary>A list that scrolls. Give it a height, or let it grow; add its rows to its content.</summary>
    public static ScrollView Scroll(params IEnumerable<INode> rows) => Scroll(snapStep: 0, rows);

    /// <summary>A short window on a longer list of rows of one height, which comes to rest on whole rows.</summary>
    public static ScrollView SnappingScroll(float rowHeight, params IEnumerable<INode> rows) =>
        Scroll(snapStep: rowHeight + Metrics.Gap, rows);

    static ScrollView Scroll(float snapStep, IEnumerable<INode> rows)
    {
        var content = new Column { Spacing = Metrics.Gap, Padding = new Edges(0, 8), Align = Anchor.Top, FitsHeight = true }.Node
            .Named("Content").Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight).Holding(rows);
        var view = new ScrollView { Content = content, SnapStep = snapStep }.Named("Scroll").Holding(content);
        var thumb = new Box(Palette.Stitch, Box.Round).Named("Scroll Thumb").Wide(8).At(18, 0);
        return view.Holding(thumb.With(new ScrollThumb { View = view }));
    }

    /// <summary>A picture of <c>Icons</c>, in its own colours.</summary>
    public static Image Icon(string name, float size = 72) => new Image($"Icons/{name}").Sized(size);

    /// <summary>A picture of <c>Icons/Glyphs</c>, in one colour.</summary>
    public static Image Glyph(string name, Color color, float size = 56) =>
        new Image($"Icons/Glyphs/{name}").Sized(size).Tinted(color);

    /// <summary>An opaque picture over the whole screen, solid to the pointer.</summary>
    public static Image Backdrop(string path) => new Image(path) { KeepsAspect = false }.Filling().With(new HitArea());

    /// <summary>A small pill around a label, such as a level. The label takes the tone's ink.</summary>
    public static Box Chip(Tone tone, Text label, float width = 120) =>
        new Box(tone.Face, Box.Round).Named("Chip").Sized(width, 56).Holding(label.Tinted(tone.Ink).Filling(new Edges(12, 0)));

    /// <summary>A line of text on a strip of dark glass as wide as it needs, to lie on a picture.</summary>
    public static Box Hint(Text line, float height = 68) => new Box(Palette.Shade, Box.Round).Named("Hint").High(height)
        .With(new Row { Padding = new Edges(height * 0.4f, 0), FitsWidth = true }).Holding(line.Tinted(Palette.Cream));

    /// <summary>A faint edge for a pill of dark glass, which would be lost on a ceiling as dark as it is.</summary>
    public static Box Rim() => new Box(Palette.Cream.WithAlpha(0.16f), Box.Round) { Stroke = 3 }.Named("Rim").Filling();

    /// <summary>A disc with a number on it.</summary>
    public static Node Medal(Text number, float size = 76) => new Node("Medal").Sized(size).Holding(
        new Box(Palette.Gold, Box.Round).Filling(new Edges(0, 4, 0, -4)),
        new Box(Palette.Amber, Box.Round).Filling(),
        number.Filling(6));

    /// <summary>A flat disc with a glyph on it, such as a tick.</summary>
    public static Node Badge(Tone tone, string glyph, float size) =>
        new Box(tone.Face, Box.Round).Node.Named("Badge").Sized(size).Holding(Glyph(glyph, tone.Ink, size * 0.63f));

    /// <summary>The dot that says "look here", on the top right corner of its parent.</summary>
    public static Node Dot() =>
        new Box(Palette.Cream, Box.Round).Node.Named("Notification").Sized(42).Pinned(Anchor.TopRight, -10, -10)
            .Holding(new Box(Palette.Coral, Box.Round).Filling(6));

    /// <summary>A dot for something new, which goes once it has been seen.</summary>
    public static DotNotifyIcon NewDot() => Dot().Attach(new DotNotifyIcon());

    /// <summary>Covers its parent, takes its presses, and says what opens it.</summary>
    public static Node LockCover(Text message) =>
        new Box(Palette.Muted, Metrics.Corner).Node.Named("Lock").Filling(-8)
            .With(new HitArea(), new Column { Spacing = 4, Padding = 12 })
            .Holding(new Box(Palette.Gloss, 22) { Stroke = 3, Dash = 10 }.Filling(12))
            .Holding(Icon("lock", 72), message.Tinted(Palette.Cream));

    /// <summary>An amount after its currency's picture, as on a price tag.</summary>
    public static string Tag(this Currency currency, IdleNumber amount) => $"{currency.Tag()} {amount}";

    /// <summary>The inline picture of a currency, for use inside a label.</summary>
    public static string Tag(this Currency currency) => currency switch
    {
        Currency.Gem => """<sprite="GemCurrency" name="currency_gem">""",
        Currency.Energy => Constants.SpriteAssetEnergy,
        Currency.Story => """<sprite="StoryCurrency", name="currency_story">""",
        _ => Constants.SpriteAssetPlumoCoin,
    };
}
