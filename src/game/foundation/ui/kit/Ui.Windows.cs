namespace Nooklane.Foundation;

/// <summary>What sets one window apart from another, besides what is in it.</summary>
/// <param name="Name">The name of the window's node.</param>
/// <param name="Title">The term on its ribbon.</param>
public sealed record WindowPlan(string Name, string Title, WindowLayer Layer)
{
    public WindowId Id { get; init; }
    public float Width { get; init; } = Metrics.WindowWidth;

    /// <summary>Unset, the window is as high as its content.</summary>
    public float? Height { get; init; }

    /// <summary>Sits at the foot of the screen over an undimmed room, for windows about something in the room.</summary>
    public bool IsDocked { get; init; }

    /// <summary>Off, it has no close button and ignores clicks beside it: its controller closes it.</summary>
    public bool IsClosable { get; init; } = true;

    public bool IsWeak { get; init; }
    public bool DestroysOnHide { get; init; }
}

/// <summary>A built window. Its node holds the backdrop and the paper, and is what goes into a scene.</summary>
public sealed record WindowView(Node Node, SimpleWindow Window, Text Title, Button Close) : INode;

public static partial class Ui
{
    const float DimAlpha = 0.62f, DockedWidth = 1044;

    static readonly WindowScaleAnimation PopIn =
        new() { StartScale = new Vector2(0.8f), Duration = 0.28f, Easing = Ease.OutBack };
    static readonly WindowScaleAnimation PopOut =
        new() { StartScale = Vector2.One, EndScale = new Vector2(0.85f), Duration = 0.1f };

    /// <summary>Paper with a ribbon, a close button and a column of content. The controller shares the window's node.</summary>
    public static WindowView Window(WindowPlan plan, Component? controller, params IEnumerable<INode> content)
    {
        var dim = Dim(isClear: plan.IsDocked).Hidden().Node.Attach(new DimPanel());
        var close = CloseButton().Pinned(Anchor.TopRight, -42, -26);
        var window = new SimpleWindow
        {
            Id = plan.Id,
            Stack = plan.Layer.Stack,
            Order = plan.Layer.Order,
            DimBackground = dim,
            CloseButton = plan.IsClosable ? close.Node : null,
            HideOnClickOutside = plan.IsClosable,
            IsWeak = plan.IsWeak,
            DestroyOnHide = plan.DestroysOnHide,
            ShowAnimation = PopIn,
            HideAnimation = PopOut,
        };

        var title = Strong(plan.Title, Metrics.TitleType).Named("Title");
        close.OnClick(window.Hide).SetActive(plan.IsClosable);

        var paper = Paper(plan.Name, title, plan.Width, plan.Height, content).With(window, new Group()).Holding(close);
        if (plan.IsDocked) paper.Wide(DockedWidth).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, 24);
        else paper.At(0, -50);
        if (controller is not null) paper.With(controller);

        return new WindowView(Canvas($"{plan.Name} Frame", plan.Layer.Order, dim, paper), window, title, close);
    }

    /// <summary>A window that only has something to say, over a button that closes it.</summary>
    public static WindowView Message(WindowPlan plan, Component? controller, params IEnumerable<INode> content)
    {
        var ok = OkButton();
        var view = Window(plan, controller, [.. content, ok]);
        ok.OnClick(view.Window.Hide);
        return view;
    }

    /// <summary>The dusk that falls over the screen behind a sheet. Behind a docked one it is clear.</summary>
    public static Box Dim(bool isClear) => new Box(Palette.Night.WithAlpha(isClear ? 0 : DimAlpha)).Named("Dim").Filling()
        .With(new FadeInOnEnable());

    /// <summary>A titled sheet with a column on it, as high as its content unless it is given a height.</summary>
    public static Node Paper(string name, Text title, float width, float? height, params IEnumerable<INode> content) =>
        Sheet(name).Sized(width, height ?? 0)
            .With(new Column { Spacing = Metrics.Gap, Padding = new Edges(56, 92, 56, 56), FitsHeight = height is null })
            .Holding(content).Holding(Ribbon(title).Pinned(Anchor.Top));

    /// <summary>The violet band that a title stands on, as wide as the title needs.</summary>
    public static Node Ribbon(Text title)
    {
        var shade = new Box(Tone.Title.Lip, Box.Round).Filling(new Edges(0, Metrics.Lip, 0, -Metrics.Lip));
        return new Row { Padding = new Edges(72, 0), FitsWidth = true }.Node.Named("Ribbon").High(104)
            .Holding(shade, new Box(Tone.Title.Face, Box.Round).Filling(), Gloss().Wide(-72), title.Tinted(Tone.Title.Ink));
    }

    /// <summary>A picture at its natural height, centred in its column.</summary>
    public static Image Picture(string path) => new Image(path).Wide(0);
}
