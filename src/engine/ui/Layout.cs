namespace Nooklane.Engine;

/// <summary>Content that knows how much room it would like.</summary>
public interface IMeasurable
{
    /// <summary>The size it takes when it may be at most <paramref name="width"/> wide.</summary>
    Vector2 Measure(float width);
}

/// <summary>
/// Deals out its node's rectangle among the active children, and does so again only when one of them has changed.
/// A child asks for its <see cref="Node.Size"/>, or, on an axis where that is 0, for what its content measures.
/// </summary>
public abstract class Layout : Component, IMeasurable
{
    static readonly List<Layout> Enabled = [];

    readonly List<Node> _items = [];
    Vector2? _arrangedFor;

    public Edges Padding { get; init; }
    public float Spacing { get; init; }

    /// <summary>Where children gather when there is room to spare: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Align { get; init; } = Anchor.Center;

    /// <summary>Makes the node as high as its content. For a layout that is not itself a child in one.</summary>
    public bool FitsHeight { get; init; }

    /// <summary>Makes the node as wide as its content. For a layout that is not itself a child in one.</summary>
    public bool FitsWidth { get; init; }

    /// <summary>Brings every layout up to date now, which otherwise happens at the end of the frame.</summary>
    public static void Flush()
    {
        // Arranging one can resize another; a tree settles in as many passes as it is deep.
        for (var (isSettled, passes) = (false, 0); !isSettled && passes < 16; passes++)
        {
            isSettled = true;
            foreach (var layout in Enabled) isSettled &= !layout.ArrangeIfNeeded();
        }
    }

    public Vector2 Measure(float width) => Measure(Items(), width - Padding.Total.X) + Padding.Total;

    /// <summary>The size a child asks for when it may be at most <paramref name="width"/> wide.</summary>
    protected static Vector2 Wish(Node child, float width)
    {
        var size = child.Size;
        if (size is { X: > 0, Y: > 0 } || child.Get<IMeasurable>() is not { } content) return size;
        var measured = content.Measure(size.X > 0 ? size.X : width);
        return new Vector2(size.X > 0 ? size.X : measured.X, size.Y > 0 ? size.Y : measured.Y);
    }

    protected static void Place(Node child, Rect cell) => child.Cell = cell;

    protected abstract Vector2 Measure(List<Node> items, float width);

    protected abstract void Arrange(List<Node> items, Rect area);

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    protected override void OnEnable()
    {
        Enabled.Add(this);
        Invalidate();
    }

    protected override void OnDisable() => Enabled.Remove(this);

    internal void Invalidate() => _arrangedFor = null;

    bool ArrangeIfNeeded()
    {
        if (_arrangedFor == Node.Rect.Size) return false;
        if (FitsWidth) Node.Size = Node.Size with { X = Measure(float.PositiveInfinity).X };
        if (FitsHeight) Node.Size = Node.Size with { Y = Measure(Node.Rect.Width).Y };

        _arrangedFor = Node.Rect.Size;
        Arrange(Items(), Node.Rect.Inset(Padding));
        return true;
    }

    List<Node> Items()
    {
        _items.Clear();
        _items.AddRange(Node.Children.Where(child => child is { IsActive: true, Floats: false }));
        return _items;
    }
}
