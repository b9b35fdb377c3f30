using System.Diagnostics.CodeAnalysis;

namespace Nooklane.Engine;

/// <summary>What the game may ask of the machine it runs on.</summary>
public static class Platform
{
    public static string Version { get; } = typeof(Platform).Assembly.GetName().Version!.ToString(3);

    /// <summary>Whether this is the authors' run, with the debug tools, and not the player's program.</summary>
    public static bool IsEditor => Host.IsEditor;

    public static IDataFiles Files => Host.Files;

    internal static IHost Host { get; set; } = null!;

    /// <summary>
    /// Opens an absolute http or https address in the browser, and answers whether one took it. Anything else is logged and
    /// refused.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (IsWebAddress(address, out var uri)) return Host.OpenUrl(uri);
        Log.Error($"Refused to open \"{address}\": it is not a web address.");
        return false;
    }

    /// <summary>Puts text on the machine's clipboard, for the player to paste elsewhere.</summary>
    public static void Copy(string text) => Host.Clipboard = text;

    public static bool IsWebAddress(string? address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    /// <summary>
    /// Hands a picture of the data folder to the player, and answers where it is kept. Answers null, with a log line,
    /// when that fails.
    /// </summary>
    public static string? Share(string fileName, string subject)
    {
        try
        {
            return Host.Share(Files.Read(fileName), Path.GetExtension(fileName), subject);
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            Log.Error($"Cannot share {fileName}: {exception.Message}");
            return null;
        }
    }

    /// <summary>Ends the game after this frame, through the quit hooks.</summary>
    public static void Quit() => Lifecycle.AtEndOfFrame(Runtime.Current.Quit);
}
