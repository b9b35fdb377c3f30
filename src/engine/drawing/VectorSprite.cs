using SkiaSharp;
using Svg.Skia;

namespace Nooklane.Engine;

/// <summary>SVG, parsed when first needed and rasterised once for each size at which it comes to rest.</summary>
sealed class VectorSprite : Sprite
{
    // Clear space around a cropped group, so that its edge stays smooth when it is turned.
    const int Margin = 2;

    readonly Lazy<SKPicture?> _picture;
    readonly Lazy<SKRect> _bounds;
    readonly RasterCache _rasters;

    public VectorSprite(string name, Vector2 canvas, bool isCropped, Func<string> source)
        : base(name)
    {
        var whole = SKRect.Create(canvas.X, canvas.Y);
        _picture = new(() => Parse(source()));
        _bounds = new(() => isCropped ? PaintedBounds(whole) : whole);
        _rasters = new RasterCache(Rasterise, () => _picture.IsValueCreated);
    }

    public override Vector2 Size => new(_bounds.Value.Width, _bounds.Value.Height);

    internal override Vector2 Origin => new(_bounds.Value.Left, _bounds.Value.Top);

    internal override Raster? Raster(Vector2 wanted, Vector2 atRest, bool isPatient) => _rasters.Get(wanted, atRest, isPatient);

    internal override Task Prepare(Vector2 pixels) => _rasters.Prepare(pixels);

    internal SKImage Rasterise(SKSizeI size)
    {
        using var bitmap = Render(_bounds.Value, size, SKColorType.Bgra8888);
        using var pixels = bitmap.PeekPixels();

        // Known to be opaque, a backdrop is copied to the screen instead of blended with it.
        var info = pixels.ComputeIsOpaque() ? bitmap.Info.WithAlphaType(SKAlphaType.Opaque) : bitmap.Info;
        return SKImage.FromPixelCopy(info, bitmap.GetPixels(), bitmap.RowBytes);
    }

    SKPicture? Parse(string svg)
    {
        try
        {
            // The parser's picture lives only as long as the parser, which holds the document, its model and a
            // native object for every path and paint. Recorded again, the picture is ours, and the rest goes at once.
            using var parser = new SKSvg();
            if (parser.FromSvg(svg) is not { } parsed) return null;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception exception)
        {
            Log.Fault($"The picture {Name} is broken: {exception.Message}");
            return null;
        }
    }

    SKBitmap Render(SKRect area, SKSizeI size, SKColorType colorType)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, colorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size.Width / area.Width, size.Height / area.Height);
        canvas.Translate(-area.Left, -area.Top);
        if (_picture.Value is { } picture) canvas.DrawPicture(picture);
        return bitmap;
    }

    // Found by looking, at half size: the bounds that paths report include their control points.
    SKRect PaintedBounds(SKRect whole)
    {
        using var cover = Render(whole, new SKSizeI((int)(whole.Width + 1) / 2, (int)(whole.Height + 1) / 2), SKColorType.Alpha8);
        int left = cover.Width, top = cover.Height, right = 0, bottom = 0;
        for (var y = 0; y < cover.Height; y++)
        {
            var row = cover.GetPixelSpan().Slice(y * cover.RowBytes, cover.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first)) continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        if (right == 0) return SKRect.Create(1, 1);
        return SKRect.Intersect(SKRect.Inflate(new SKRect(2 * left, 2 * top, 2 * right, 2 * bottom), Margin, Margin), whole);
    }
}
