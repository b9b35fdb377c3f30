using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>
/// One sentence in place of the game: on the console, and in a small window if there can be one, which stays until the
/// player closes it, clicks it or presses a key, and at most a minute, so that nothing waits on it for ever.
/// </summary>
static class Notice
{
    /// <summary>The longest it stays. The checks that start a refused copy wait a good deal longer than this.</summary>
    public static readonly TimeSpan Cap = TimeSpan.FromSeconds(60);

    static readonly TimeSpan FrameLength = TimeSpan.FromMilliseconds(50);

    /// <param name="hint">A smaller line below it, on how to close the window.</param>
    public static void Show(string sentence, string? hint = null)
    {
        Console.Error.WriteLine(sentence);
        try
        {
            using var window = GameWindow.Open(new SKSizeI(480, 200));
            using var bold = Font("Roboto-Bold.ttf");
            var shown = System.Diagnostics.Stopwatch.StartNew();
            while (shown.Elapsed < Cap && !IsDismissed())
            {
                window.Present(easel => Draw(easel.Canvas, bold, sentence, hint));
                Thread.Sleep(FrameLength);
            }
        }
        catch (NoDisplayException)
        {
            // The console has said it.
        }
    }

    static SKTypeface Font(string file) => SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file));

    static unsafe bool IsDismissed()
    {
        var isDismissed = false;
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            isDismissed |= next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED
                or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP or SDL_EventType.SDL_EVENT_KEY_DOWN;
        }

        return isDismissed;
    }

    static void Draw(SKCanvas canvas, SKTypeface typeface, string sentence, string? hint)
    {
        var page = canvas.DeviceClipBounds;
        using var font = new SKFont(typeface, page.Width / 18f);
        using var small = new SKFont(typeface, page.Width / 26f);
        using var ink = new SKPaint { Color = new SKColor(0xff43304f), IsAntialias = true };
        using var faint = new SKPaint { Color = new SKColor(0xff7463a5), IsAntialias = true };
        canvas.Clear(new SKColor(0xfffff6e4));

        var lines = Lines(sentence, font, page.Width * 0.9f);
        var hintHeight = hint is null ? 0 : small.Spacing * 1.4f;
        var top = page.MidY - (lines.Count - 1) * font.Spacing / 2 - hintHeight / 2 + font.Size / 3;
        foreach (var (index, line) in lines.Index())
            canvas.DrawText(line, page.MidX, top + index * font.Spacing, SKTextAlign.Center, font, ink);
        if (hint is not null)
            canvas.DrawText(hint, page.MidX, top + (lines.Count - 1) * font.Spacing + hintHeight, SKTextAlign.Center, small, faint);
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
