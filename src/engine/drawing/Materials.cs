using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>What a <see cref="Material"/> does: to a flat colour, and by a filter to a picture.</summary>
static class Materials
{
    const int MaxFilters = 512;
    const float WipeSoftness = 0.25f;

    // Grey is a faded lilac and not a dead neutral: luminance at low contrast, lifted towards this colour.
    const float GreyContrast = 0.55f;
    static readonly Vector3 GreyLift = new(0.33f, 0.3f, 0.35f);
    static readonly Vector3 Luminance = new(0.3f, 0.59f, 0.11f);

    static readonly Dictionary<(SKColor Tint, byte Grayscale, byte Glow), SKColorFilter> Filters = [];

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
