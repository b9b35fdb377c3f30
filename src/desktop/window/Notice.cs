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

        var lines = Lines(sentence, font, page.Width * 0.9f);
        var top = page.MidY - (lines.Count - 1) * font.Spacing / 2 + font.Size / 3;
        foreach (var (index, line) in lines.Index())
            canvas.DrawText(line, page.MidX, top + index * font.Spacing, SKTextAlign.Center, font, ink);
    }

    /// <summary>The sentence broken between words into lines no wider than <paramref name="width"/>, where it can be.</summary>
    static List<string> Lines(string sentence, SKFont font, float width)
    {
        var lines = new List<string>();
        foreach (var word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = lines.Count == 0 ? word : $"{lines[^1]} {word}";
            if (lines.Count > 0 && font.MeasureText(longer) <= width) lines[^1] = longer;
            else lines.Add(word);
        }

        return lines;
    }
}
