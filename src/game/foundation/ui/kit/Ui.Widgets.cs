/*
 * Builds the controls that show or take a value, as trees of boxes and labels with their moving
 * parts handed to a slider, text input, tab or bubble component. Track makes the progress bar's
 * groove, and Knob the handle of both Slider and Toggle. Children are listed from back to front,
 * so their order decides what covers what.
 */
namespace Nooklane.Foundation;

// Controls that hold a value.
public static partial class Ui
{
    /// <summary>A bar that fills from the left. Its label is hidden unless asked for.</summary>
    public static ProgressBar ProgressBar(Color fill, Color? track = null, float height = 24, bool isLabelled = false)
    {
        // Type of 28 is taller than the default bar of 24, so the negative edges let the label
        // reach 8 past it above and below, 40 in all.
        var label = Strong(size: 28).Tinted(track is null ? Palette.Ink : Palette.Cream).Filling(new Edges(12, -8));
        // A labelled bar insets its fill by 5 on each side: at a height of 24 the fill is 14 high.
        var slider = Track(fill, track ?? Palette.Sand, inset: isLabelled ? 5 : 0);
        label.SetActive(isLabelled);
        return slider.Named("ProgressBar").High(height).Holding(label)
            .Node.Attach(new ProgressBar { Slider = slider, Text = label });
    }

    public static SimpleSlider Slider(string name)
    {
        var knob = Knob();
        var fill = new Box(Palette.Sage, Box.Round).Filling();
        // The track is 64 narrower than the control, 32 at each end, which leaves room for half of
        // the 60 wide knob when it stands at either end.
        var track = new Box(Palette.Sand, Box.Round).Spanning(Anchor.Left, Anchor.Right).Sized(-64, 24).Holding(fill, knob);
        var slider = new Slider { Fill = fill.Node, Handle = knob }.Draggable().Named(name).High(Metrics.LeastTouch)
            .Holding(track);
        return slider.Node.Attach(new SimpleSlider { Slider = slider });
    }

    public static SimpleToggle Toggle(string name)
    {
        var on = new Box(Tone.Buy.Face, Box.Round).Filling().Hidden();
        var knob = Knob();
        // Edges of 38 leave the knob's centre 64 to travel, from 38 to 102 of 140. With a half
        // width of 30 it stops 8 short of either end, the same gap that a track 76 high leaves
        // above and below it.
        var track = new Box(Palette.Stitch, Box.Round).Sized(140, 76)
            .Holding(on, new Node("Travel").Filling(new Edges(38, 0)).Holding(knob));
        var slider = new Slider { Handle = knob }.Named(name).Sized(140, Metrics.LeastTouch).Holding(track);
        return slider.Node.Attach(new SimpleToggle { Slider = slider, OnHandle = on.Node });
    }

    public static TextField TextField(string name, string placeholderTerm, int maxLength)
    {
        var caret = new Box(Palette.Coral, Box.Round).Named("Caret").Sized(4, 54).Pinned(Anchor.Left);
        var label = Strong().Aligned(Anchor.Left).Filling().Holding(caret);
        // The edge of 10 keeps the placeholder clear of the caret, which is 4 wide and stands at
        // the left of the empty line.
        var placeholder = Body(placeholderTerm).Tinted(Palette.Muted).Aligned(Anchor.Left).Filling(new Edges(10, 0));
        var input = new TextInput { Label = label, Caret = caret.Node, Placeholder = placeholder.Node, MaxLength = maxLength };

        return new Box(Color.White, Metrics.Corner).Named(name).High(Metrics.ButtonHeight).With(input)
            .Holding(
                new Box(Palette.Stitch, Metrics.Corner) { Stroke = 4 }.Filling(),
                new Mask().Filling(new Edges(24, 0))
                    .Holding(new Node("Line").Filling(new Edges(6, 0)).Holding(placeholder, label)))
            .Node.Attach(new TextField { InputField = input, Placeholder = placeholder });
    }

    /// <summary>Tabs over a gliding underline. Each comes from <see cref="Tab"/>.</summary>
    public static TabsController Tabs(params UnderlineTabButton[] tabs)
    {
        var underline = new Box(Palette.Coral, Box.Round).Named("Underline").Sized(96, 10).Pinned(Anchor.Bottom);
        // The tabs share one underline node, so there is a single bar to glide between them.
        foreach (var tab in tabs) tab.Underline = underline.Node;

        return new TabsController { Tabs = tabs }.Named("Tabs").High(Metrics.LeastTouch).With(new Row())
            .Holding(new Box(Palette.Sand, Box.Round).Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(4))
            .Holding(tabs.Select(tab => tab.Growing()))
            .Holding(underline);
    }

    public static UnderlineTextTabButton Tab(string name, Text label, ITabPage? page = null) =>
        new UnderlineTextTabButton { Element = label, Page = page }.Named(name).Holding(label.Filling(4));

    /// <summary>A bubble that types out its lines. Its tail points down, or up, from a share of its width.</summary>
    public static SpeechBubbleHub SpeechBubble(Vector2 size, Vector2 tail, bool disappearsAfterComplete = true)
    {
        var text = Body().Filling(new Edges(36, 20));
        // The bubble pivots on its tail, so scaling it grows it from there. The first two boxes
        // are a rim 8 lower than the cream pair. The cream tail must come after the rim's body, or
        // that body would cover it where the two meet.
        var body = new Node("Bubble").Pivoted(tail).Filling().Holding(
            new Box(Palette.Stitch, 8).Sized(44).Turned(45).Pinned(tail, 0, -8),
            new Box(Palette.Stitch, 44).Filling(new Edges(0, 8, 0, -8)),
            new Box(Palette.Cream, 8).Sized(44).Turned(45).Pinned(tail),
            new Box(Palette.Cream, 44).Filling(),
            text);

        return new SpeechBubbleHub { Text = text, BubbleRect = body, DisappearAfterComplete = disappearsAfterComplete }
            .Named("Speech Bubble").Sized(size).Holding(body);
    }

    static Slider Track(Color fill, Color track, float inset)
    {
        var bar = new Box(fill, Box.Round).Named("Fill").Filling();
        // The inset is on a node around the bar, so a full bar fills the groove and leaves the
        // track showing as a border.
        return new Slider { Fill = bar.Node }.With(new Box(track, Box.Round))
            .Holding(new Node("Groove").Filling(inset).Holding(bar));
    }

    static Node Knob() => new Node("Knob").Sized(60).Holding(
        new Box(Palette.Wood, Box.Round).Filling(new Edges(0, 4, 0, -4)),
        new Box(Palette.Cream, Box.Round).Filling(),
        new Box(Palette.Amber, Box.Round).Sized(22));
}
