using SkiaSharp;

namespace Nooklane.Engine;

enum MarkShape
{
    Picture,
    RoundRect,
    Oval,
    Glyphs,
}

/// <summary>One stroke of a frame: a shape, where it goes and how it is painted. A frame is a list of these.</summary>
/// <param name="Rect">What it covers in its own space.</param>
record struct Mark(MarkShape Shape, Rect Rect, Color Color)
{
    // A change of alpha is about as easy to see as a shift of this many pixels times as much.
    const float PixelsPerFade = 10;

    /// <summary>The image of a picture, or the blob of some glyphs.</summary>
    public SKObject? Source { get; init; }

    public float Radius { get; init; }

    /// <summary>The width of its outline; 0 fills it.</summary>
    public float Stroke { get; init; }

    public float Dash { get; init; }

    /// <summary>Whether it is a picture at its true size, which is sharpest on whole pixels.</summary>
    public bool CanSnap { get; init; }

    public Matrix3x2 ToPixels { get; set; }
    public Material Material { get; set; }

    /// <summary>The pixels it is confined to.</summary>
    public Rect Clip { get; set; }

    /// <summary>Who made it, and which of their marks it is: how it is known again in the next frame.</summary>
    public (Renderer Renderer, int Index) Author { get; set; }

    public readonly Rect Reach => Rect.Grown(Stroke / 2).Transformed(ToPixels);

    public readonly SKRectI Pixels => SKRectI.Ceiling(Reach.Grown(1).Intersect(Clip).ToSkia(), outwards: true);

    public readonly bool IsUpright => ToPixels is { M12: 0, M21: 0 };

    // Each frame compares every mark with the last frame's. Those that differ mostly differ in where they are, which is
    // looked at first, and fields are compared as they are rather than through a comparer each.
    public readonly bool Equals(Mark other) =>
        ToPixels.Equals(other.ToPixels) && Color.Equals(other.Color) && Rect.Equals(other.Rect) && Clip.Equals(other.Clip)
        && Equals(Source, other.Source) && Equals(Author.Renderer, other.Author.Renderer) && Author.Index == other.Author.Index
        && Shape == other.Shape && Radius.Equals(other.Radius) && Stroke.Equals(other.Stroke) && Dash.Equals(other.Dash)
        && CanSnap == other.CanSnap && Material.Equals(other.Material);

    public override readonly int GetHashCode() => HashCode.Combine(ToPixels, Color, Rect, Source, Author);

    /// <summary>Whether nothing shows through it anywhere in an area.</summary>
    public readonly bool Hides(SKRectI area) =>
        Color.A >= 1 && Material == default && IsUpright
        && Reach.Intersect(Clip).Grown(0.01f).Contains(new Rect(area.Left, area.Top, area.Width, area.Height))
        && Source is SKImage { AlphaType: SKAlphaType.Opaque };

    public readonly Mark Snapped() =>
        CanSnap ? this with { ToPixels = Matrix3x2.CreateTranslation(Vector2.Round(ToPixels.Translation)) } : this;

    /// <summary>Whether it is the other mark but for a shift of under so many pixels, and a fade as slight.</summary>
    public readonly bool LooksLike(in Mark other, float pixels) => Shift(other) < pixels;

    /// <summary>
    /// How far it lies from the other mark, in pixels, a fade counting as a shift; infinite when it is another picture,
    /// shape or colour.
    /// </summary>
    public readonly float Shift(in Mark other)
    {
        if (this with { ToPixels = other.ToPixels, Color = Color.WithAlpha(other.Color.A) } != other) return float.PositiveInfinity;

        // No point of it moves further than its middle does, and as far again as it turns and stretches.
        var change = ToPixels - other.ToPixels;
        var shift = Rect.Transformed(change);
        return Math.Max(Math.Abs(Color.A - other.Color.A) * PixelsPerFade, (Vector2.Abs(shift.Center) + shift.Size / 2).Length());
    }
}
