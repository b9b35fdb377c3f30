/*
 * Paints a night landscape into an image the size of the window and keeps it until that size
 * changes, so that most draws only copy from it. Draw copies just the two bands that the game's
 * screen leaves free, at its sides or above and below. Paint works from back to front: sky, stars,
 * far hills, near hills, then a blurred shadow around the screen.
 */
using SkiaSharp;

namespace Nooklane.Desktop;

/// <summary>What fills the window around the game's screen: a still night sky over low hills.</summary>
sealed class Backdrop : IDisposable
{
    const int StarsPerScreen = 26;

    static readonly SKColor Zenith = new(0xff221a36), Night = new(0xff2e2144), Horizon = new(0xff4d3a66);
    static readonly SKColor FarHills = new(0xff382a52), Starlight = new(0xfffff6e4), Shade = new(0xa0140e22);

    SKImage? _picture;

    /// <summary>Covers the whole canvas; the place of the game's screen is left plain.</summary>
    public void Draw(SKCanvas canvas, SKSizeI size, SKRectI screen)
    {
        canvas.Clear(Night);
        if (screen.Size == size) return;
        if (_picture?.Info.Size != size)
        {
            _picture?.Dispose();
            _picture = Paint(size, screen);
        }

        // In a 1920 by 1080 window, a screen 1440 wide from x = 240 leaves the bands 0 to 240 and
        // 1680 to 1920.
        var isWide = screen.Width < size.Width;
        var before = isWide ? new SKRect(0, 0, screen.Left, size.Height) : new SKRect(0, 0, size.Width, screen.Top);
        var after = new SKRect(isWide ? screen.Right : 0, isWide ? 0 : screen.Bottom, size.Width, size.Height);
        canvas.DrawImage(_picture, before, before, SKSamplingOptions.Default);
        canvas.DrawImage(_picture, after, after, SKSamplingOptions.Default);
    }

    public void Dispose() => _picture?.Dispose();

    // Measures are in window heights, from the top centre, so that widening the window only shows more of the same view.
    static SKImage Paint(SKSizeI size, SKRectI screen)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        // Half the window's width in window heights: 1920 by 1080 gives about 0.89.
        var (canvas, reach) = (surface.Canvas, size.Width / 2f / size.Height);
        canvas.Translate(size.Width / 2f, 0);
        canvas.Scale(size.Height);
        PaintSky(canvas);
        PaintStars(canvas, reach);
        PaintHills(canvas, reach, FarHills, top: 0.82f, stride: 0.7f);
        PaintHills(canvas, reach, Night, top: 0.89f, stride: 1.1f);

        // The screen's rectangle is in pixels, so the scale has to go before its shadow is drawn.
        canvas.ResetMatrix();
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, screen.Height / 60f);
        using var shadow = new SKPaint { Color = Shade, MaskFilter = blur };
        canvas.DrawRect(screen, shadow);
        return surface.Snapshot();
    }

    static void PaintSky(SKCanvas canvas)
    {
        using var dusk =
            SKShader.CreateLinearGradient(default, new SKPoint(0, 0.9f), [Zenith, Night, Horizon], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = dusk, IsDither = true };
        canvas.DrawPaint(paint);
    }

    static void PaintStars(SKCanvas canvas, float reach)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The fixed seed and three draws a star give each star the same place at every repaint; a
        // wider window only adds stars further out.
        var dice = new Random(7);
        for (var star = 0; star < 4 * reach * StarsPerScreen; star++)
        {
            var x = (star + dice.NextSingle()) / (4 * StarsPerScreen) * (star % 2 == 0 ? 1 : -1);
            var (y, brightness) = (dice.NextSingle() * 0.75f, dice.NextSingle());
            // Alpha runs from 30 to just under 140, and stars fade towards the horizon.
            paint.Color = Starlight.WithAlpha((byte)(30 + 110 * brightness * (1 - y)));
            canvas.DrawCircle(x, y, 0.001f + 0.0014f * brightness, paint);
        }
    }

    static void PaintHills(SKCanvas canvas, float reach, SKColor color, float top, float stride)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        // One hill more than the half width needs on each side: a reach of 0.89 and a stride of
        // 0.7 give 2, so hills -2 to 2.
        var count = (int)(reach / stride) + 1;
        for (var hill = -count; hill <= count; hill++)
            canvas.DrawCircle((hill + 0.4f) * stride, top + 0.025f * MathF.Sin(2 * hill) + stride * 1.4f, stride * 1.4f, paint);
    }
}
