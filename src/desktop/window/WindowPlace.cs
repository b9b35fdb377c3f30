using Newtonsoft.Json;
using SkiaSharp;

namespace Nooklane.Desktop;

/// <summary>
/// Where the window stood and how large it was, in the system's window units, when the game last closed; kept in a small
/// file beside the preferences. Position and size are those of the window as it was last neither maximised nor full screen.
/// </summary>
public sealed record WindowPlace(int X, int Y, int Width, int Height, bool IsMaximised = false, bool IsFullScreen = false)
{
    public const string FileName = "Window.json";

    /// <summary>How much of the window's top, where it is held to move it, has to lie on one display.</summary>
    const int Handle = 40;

    [JsonIgnore]
    public SKRectI Rect => SKRectI.Create(X, Y, Width, Height);

    /// <summary>None when there is no file yet, or when it cannot be read; the latter says so in the log.</summary>
    public static WindowPlace? Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) ? JsonConvert.DeserializeObject<WindowPlace>(File.ReadAllText(path)) : null;
        }
        catch (Exception exception) when (exception is JsonException || DataFiles.IsFailure(exception))
        {
            Log.Warning($"The window opens where it usually does: cannot read {FileName} ({exception.Message}).");
            return null;
        }
    }

    public void Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            File.WriteAllText(path + ".new", JsonConvert.SerializeObject(this, Formatting.Indented));
            File.Move(path + ".new", path, overwrite: true);
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            Log.Warning($"Cannot keep the window's place: {exception.Message}");
        }
    }

    /// <summary>What makes this place unfit for the displays there are now; none when it fits.</summary>
    public string? Misfit(IReadOnlyList<SKRectI> displays, int smallestSide)
    {
        if (displays.Count == 0) return "no display is known";

        var all = displays.Aggregate(SKRectI.Union);
        if (Width < smallestSide || Height < smallestSide || Width > all.Width || Height > all.Height)
            return $"{Width}×{Height} is no size for it";

        var handle = SKRectI.Create(X + Width / 2 - Handle / 2, Y, Handle, Handle);
        return displays.Any(display => display.Contains(handle)) ? null : $"no display is at {X}, {Y} any more";
    }
}
