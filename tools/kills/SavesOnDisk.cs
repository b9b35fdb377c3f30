using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>What a data folder holds of the player, read from outside the game and without changing a thing.</summary>
sealed class SavesOnDisk(string folder)
{
    public string Main => Path.Combine(folder, Constants.SaveFileName);
    public string New => Main + ".new";
    public string Old => Main + ".old";

    /// <summary>The record that a game that has just loaded plays: it reads the main file, or else the old one.</summary>
    public SaveData? Loaded => Read(File.Exists(Main) ? Main : Old);

    /// <summary>Every file that reads whole, newest first by the time each was saved.</summary>
    public IEnumerable<SaveData> Whole =>
        new[] { Main, New, Old }.Select(Read).OfType<SaveData>().OrderByDescending(save => save.UtcDateTimeTick);

    /// <summary>The files that the game set aside as unreadable, by what they were.</summary>
    public int SetAside(string kind) => Directory.EnumerateFiles(folder, $"{kind}.unreadable-*").Count();

    /// <summary>None for a file that is absent, cut short, or no player's.</summary>
    public static SaveData? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>None for a text that is cut short, or no player's.</summary>
    public static SaveData? Parse(string text)
    {
        try
        {
            var json = text.StartsWith("ENC", StringComparison.Ordinal) ? EncryptUtils.DecodeString(text[3..]) : text;
            return JsonSerializer.Deserialize<SaveData>(json) is { RoomData.Count: > 0 } save ? save : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }
}
