using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>
/// A label's text drawn into pixels, fill and rim together, at each size at which it comes to rest: for a word that flies,
/// turns and fades, which is then only placed, where stroking its rim anew would cost it several times as much each frame.
/// Words that come again and again share their pictures.
/// </summary>
sealed class TextPicture : Sprite
{
    const int MostKept = 64;
    static readonly Dictionary<Look, TextPicture> Kept = [];

    readonly TextBlock _block;
    readonly Look _look;
    readonly RasterCache _rasters;

    TextPicture(TextBlock block, Look look)
        : base("Text")
    {
        (_block, _look) = (block, look);
        Place = block.Bounds.Grown(block.Overhang + look.OutlineWidth);
        _rasters = new RasterCache(Rasterise, static () => true);
    }

    /// <summary>Where it lies in the label's node, rim and all.</summary>
    public Rect Place { get; }

    public override Vector2 Size => Place.Size;

    /// <summary>The picture of a block in those colours, whose own opacity is left to the tint it is drawn with.</summary>
    public static TextPicture For(Look look, TextBlock block)
    {
        if (Kept.TryGetValue(look, out var picture)) return picture;
        if (Kept.Count >= MostKept) Kept.Clear();
        return Kept[look] = new TextPicture(block, look);
    }

    internal override Raster? Raster(Vector2 wanted, Vector2 atRest, bool isPatient) => _rasters.Get(wanted, atRest, isPatient);

    internal override Task Prepare(Vector2 pixels) => _rasters.Prepare(pixels);

    // Any thread may make one, so the paint is its own.
    SKImage Rasterise(SKSizeI size)
    {
        using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(size.Width / Place.Width, size.Height / Place.Height);
            canvas.Translate(-Place.Left, Place.Top);
            _block.Paint(canvas, _look.Color, _look.OutlineColor, _look.OutlineWidth);
        }

        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>All that a label's picture is made from: the same for the same text set the same way.</summary>
    internal readonly record struct Look(
        string Text, Font Font, float Size, Rect Frame, Vector2 Align, int Visible, Color Color, Color OutlineColor,
        float OutlineWidth);
}
