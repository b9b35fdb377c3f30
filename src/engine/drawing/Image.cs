namespace Nooklane.Engine;

/// <summary>Shows a sprite in its node's rectangle, in the world or in the UI.</summary>
public sealed class Image : Renderer
{
    public Image()
    {
    }

    /// <summary>The picture at a resource path, on a node of its natural size and named after it.</summary>
    public Image(string path)
        : this(Sprite.Load(path)) => Node.Name = path[(path.LastIndexOfAny(['/', '#']) + 1)..];

    public Image(Sprite? sprite) => (Sprite, Node.Size) = (sprite, sprite?.Size ?? Vector2.Zero);

    public Sprite? Sprite { get; set; }

    /// <summary>On, the picture is as large as fits and centred; off, it is stretched.</summary>
    public bool KeepsAspect { get; set; } = true;

    /// <summary>When set, the picture fills the rectangle and only what lies inside these borders stretches.</summary>
    public Edges? Slices { get; init; }

    /// <summary>How much of the picture shows, from its left edge: 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Rasterises the picture off the main thread, at the size it is shown, before a frame shows it.</summary>
    public Task Prepare() => Painter.Prepare(Pictures());

    internal override IEnumerable<(Sprite, float)> Pictures() =>
        Sprite is null ? [] : [(Sprite, Frame(Sprite).Width / Sprite.Size.X)];

    internal override void Draw(Painter painter)
    {
        if (Sprite is null) return;
        var frame = Frame(Sprite);
        if (Fill < 1) painter.ClipTo(frame with { Size = frame.Size * new Vector2(Fill, 1) });

        if (Slices is { } border) painter.DrawSliced(Sprite, Node.Rect, border, Color);
        else if (Sprite is Texture { IsShownInBands: true } texture) painter.DrawBands(texture, frame, Color);
        else painter.DrawSprite(Sprite, frame, Color);
    }

    Rect Frame(Sprite sprite)
    {
        var fit = Node.Rect.Size / sprite.Size;
        return KeepsAspect ? Rect.Around(Node.Rect.Center, sprite.Size * Math.Min(fit.X, fit.Y)) : Node.Rect;
    }
}
