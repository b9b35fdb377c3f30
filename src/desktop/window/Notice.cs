using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>One sentence in place of the game: on the console, and for a moment in a small window if there can be one.</summary>
static class Notice
{
    const int Frames = 25;
    static readonly TimeSpan FrameLength = TimeSpan.FromMilliseconds(100);

    public static void Show(string sentence)
    {
        Console.Error.WriteLine(sentence);
        try
        {
            using var window = GameWindow.Open(new SKSizeI(480, 180));
            using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "Roboto-Bold.ttf"));
            for (var frame = 0; frame < Frames; frame++)
            {
                SDL_PumpEvents();
                window.Present(easel => Draw(easel.Canvas, typeface, sentence));
                Thread.Sleep(FrameLength);
            }
        }
        catch (NoDisplayException)
        {
            // The console has said it.
        }
    }

    static void Draw(SKCanvas canvas, SKTypeface typeface, string sentence)
    {
        var page = canvas.DeviceClipBounds;
        using var font = new SKFont(typeface, page.Width / 18f);
        using var ink = new SKPaint { Color = new SKColor(0xff43304f), IsAntialias = true };
        canvas.Clear(new SKColor(0xfffff6e4));
        canvas.DrawText(sentence, page.MidX, page.MidY + font.Size / 3, SKTextAlign.Center, font, ink);
    }
}
