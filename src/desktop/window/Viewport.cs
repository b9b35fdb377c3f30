/*
 * Fits the game's screen into the window for drawing, and maps window pixels back through the same
 * rectangle for input.
 */
using SkiaSharp;

namespace Nooklane.Desktop;

/// <summary>Where the game's screen lies among the window's pixels, whose y points down.</summary>
readonly record struct Viewport(SKRectI Pixels)
{
    public static Viewport Fit(SKSizeI window)
    {
        // The tighter side decides: at 9:16, a 1000×1600 window gives 900×1600, starting at x =
        // 50.
        var scale = Math.Min((float)window.Width / Screen.Width, (float)window.Height / Screen.Height);
        var (width, height) = ((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
        return new Viewport(SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>
    /// Points on the backdrop land outside the screen's range, unclamped; the minimum of one
    /// prevents division by zero when the window size is empty.
    /// </summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new Vector2(pixel.X - Pixels.Left, Pixels.Bottom - pixel.Y) * Screen.Size
        / Vector2.Max(new Vector2(Pixels.Width, Pixels.Height), Vector2.One);
}
