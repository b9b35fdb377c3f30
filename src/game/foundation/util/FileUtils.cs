namespace Nooklane.Foundation;

/// <summary>Files of the player's data folder, by name.</summary>
public static class FileUtils
{
    public static Task WriteTextAsync(string name, string text) => Background.Run(() => Platform.Files.WriteText(name, text));

    public static Task<string> ReadTextAsync(string name) => Background.Run(() => Platform.Files.ReadText(name));

    /// <summary>Replaces the destination in one step. Does nothing when there is no source.</summary>
    public static void Rename(this IDataFiles files, string source, string destination)
    {
        if (files.Exists(source)) files.Move(source, destination);
    }
}
