using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>What a <see cref="Material"/> does: to a flat colour, and by a filter to a picture.</summary>
static class Materials
{
    const int MaxFilters = 512;

    // A turnover of the baked pictures comes after this many new pixels: a few screens' worth.
    const int PixelsBaked = 2 << 20;
    const float WipeSoftness = 0.25f;

    // Grey is a faded lilac and not a dead neutral: luminance at low contrast, lifted towards this colour.
    const float GreyContrast = 0.55f;
    static readonly Vector3 GreyLift = new(0.33f, 0.3f, 0.35f);
    static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    static readonly Dictionary<(SKColor Tint, byte Grayscale, byte Glow), SKColorFilter> Filters = [];

    // Pictures with their filter already applied, newest first: those not asked for since the last turnover go at the next.
    static Dictionary<(SKImage, SKColorFilter), SKImage> _baked = [], _bakedBefore = [];
    static long _pixelsBaked;

    public static Color Apply(in Material material, Color color)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        var grey = new Vector3(Vector3.Dot(rgb, Luminance) * GreyContrast) + GreyLift;
        rgb = Vector3.Lerp(rgb, grey, material.Grayscale) + new Vector3(material.Glow);
        return new Color(rgb.X, rgb.Y, rgb.Z, color.A);
    }

    public static SKColorFilter? Filter(in Material material, Color tint)
    {
        var key = (tint.WithAlpha(1).ToSkia(), Color.ToByte(material.Grayscale), Color.ToByte(material.Glow));
        if (key == (SKColors.White, 0, 0)) return null;
        if (Filters.TryGetValue(key, out var filter)) return filter;
        if (Filters.Count >= MaxFilters) Filters.Clear();

        // The treatment is affine, so its matrix can be read off what it does to black and to each primary.
        var k = Apply(material, Color.Black);
        var r = Apply(material, new(tint.R, 0, 0));
        var g = Apply(material, new(0, tint.G, 0));
        var b = Apply(material, new(0, 0, tint.B));
        return Filters[key] = SKColorFilter.CreateColorMatrix(
        [
            r.R - k.R, g.R - k.R, b.R - k.R, 0, k.R,
            r.G - k.G, g.G - k.G, b.G - k.G, 0, k.G,
            r.B - k.B, g.B - k.B, b.B - k.B, 0, k.B,
            0, 0, 0, 1, 0,
        ]);
    }

    /// <summary>
    /// The mark with its picture already tinted, greyed and lit, as a plain picture. Filtering a picture as it is drawn costs
    /// several times as much as drawing it plainly, and a tinted picture is mostly drawn the same way for many frames.
    /// </summary>
    public static Mark Baked(in Mark mark)
    {
        if (mark is not { Shape: MarkShape.Picture, Source: SKImage image }) return mark;
        if (Filter(mark.Material, mark.Color) is not { } filter) return mark;

        if (!_baked.TryGetValue((image, filter), out var baked))
        {
            if (_bakedBefore.Remove((image, filter), out baked)) _baked[(image, filter)] = baked;
            else baked = Bake(image, filter);
        }

        return mark with
        {
            Source = baked,
            Color = Color.White.WithAlpha(mark.Color.A),
            Material = mark.Material with { Grayscale = 0, Glow = 0 },
        };
    }

    static SKImage Bake(SKImage image, SKColorFilter filter)
    {
        _pixelsBaked += image.Width * image.Height;
        if (_pixelsBaked > PixelsBaked)
        {
            foreach (var old in _bakedBefore.Values) old.Dispose();
            (_bakedBefore, _baked, _pixelsBaked) = (_baked, _bakedBefore, image.Width * image.Height);
            _baked.Clear();
        }

        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var paint = new SKPaint { ColorFilter = filter, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        using var pixels = surface.PeekPixels();
        var alpha = image.AlphaType == SKAlphaType.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var baked = SKImage.FromPixelCopy(info.WithAlphaType(alpha), pixels.GetPixels(), pixels.RowBytes);
        return _baked[(image, filter)] = baked;
    }

    /// <summary>Draws an image from its top left corner as far as the wipe has come.</summary>
    public static void Reveal(SKCanvas canvas, SKImage image, float percent, SKPaint paint)
    {
        var front = percent * (1 + WipeSoftness);
        using var picture =
            image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var wipe = SKShader.CreateLinearGradient(
            Along(front - WipeSoftness), Along(front), [SKColors.White, SKColors.Transparent], SKShaderTileMode.Clamp);
        using var revealed = SKShader.CreateCompose(picture, wipe, SKBlendMode.DstIn);
        paint.Shader = revealed;
        canvas.DrawRect(0, 0, image.Width, image.Height, paint);

        SKPoint Along(float fraction) => new(image.Width * fraction, image.Height * fraction);
    }
}
