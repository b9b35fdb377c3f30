/*
 * Draws one mark at a time onto a Skia canvas. Draw sets the clip and matrix, has Load turn the
 * mark's colour, material and outline into paint settings, then picks the Skia call by shape;
 * pictures adjust the paint once more. The paint and the dash effects are static and shared by all
 * calls, so two threads must not draw at once.
 */
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>Puts marks on a canvas.</summary>
static class Brush
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKPaint Paint = new();
    static readonly Dictionary<float, SKPathEffect> Dashes = [];

    public static void Draw(SKCanvas canvas, in Mark mark)
    {
        canvas.Save();
        // Comes before SetMatrix, which replaces the canvas's matrix, so the clip is not turned or
        // scaled with the mark.
        if (!mark.Clip.Contains(mark.Reach)) canvas.ClipRect(mark.Clip.ToSkia());
        canvas.SetMatrix(mark.ToPixels.ToSkia());
        Load(mark);

        switch (mark.Shape)
        {
            case MarkShape.Picture: DrawPicture(canvas, mark, (SKImage)mark.Source!); break;
            case MarkShape.RoundRect: canvas.DrawRoundRect(mark.Rect.ToSkia(), mark.Radius, mark.Radius, Paint); break;
            case MarkShape.Oval: canvas.DrawOval(mark.Rect.ToSkia(), Paint); break;
            case MarkShape.Glyphs: canvas.DrawText((SKTextBlob)mark.Source!, 0, 0, Paint); break;
        }

        canvas.Restore();
    }

    static void Load(in Mark mark)
    {
        // Clears the last mark's blend mode, stroke, dashes and colour filter, which would
        // otherwise carry over.
        Paint.Reset();
        Paint.IsAntialias = true;
        Paint.Color = Materials.Apply(mark.Material, mark.Color).ToSkia();
        if (mark.Material.IsAdditive) Paint.BlendMode = SKBlendMode.Plus;
        if (mark.Stroke <= 0) return;

        (Paint.Style, Paint.StrokeWidth) = (SKPaintStyle.Stroke, mark.Stroke);
        (Paint.StrokeCap, Paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        if (mark.Dash <= 0) return;

        // Round caps add half the stroke at both ends: dash 6 with stroke 2 shows 8 long, with
        // gaps of 4.
        if (!Dashes.ContainsKey(mark.Dash)) Dashes[mark.Dash] = SKPathEffect.CreateDash([mark.Dash, mark.Dash], 0);
        Paint.PathEffect = Dashes[mark.Dash];
    }

    static void DrawPicture(SKCanvas canvas, in Mark mark, SKImage image)
    {
        // A group of a drawing has a clear margin, but a whole picture that is turned needs its edges smoothed.
        Paint.IsAntialias = !mark.IsUpright && image.AlphaType == SKAlphaType.Opaque;
        Paint.ColorFilter = Materials.Filter(mark.Material, mark.Color);

        if (mark.Material.Percent is < 1 and var percent) Materials.Reveal(canvas, image, percent, Paint);
        else canvas.DrawImage(image, 0, 0, Smooth, Paint);
    }
}

static class SkiaConversions
{
    public static SKColor ToSkia(this Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    /// <summary>
    /// Skia takes its values row by row, x' = M11·x + M21·y + M31, hence M21 before M12.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Bottom goes in as Skia's top: Bottom 2 and Top 10 give a height of 8, not -8.
    /// </summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);
}
