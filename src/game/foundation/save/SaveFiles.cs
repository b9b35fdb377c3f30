namespace Nooklane.Foundation;

/// <summary>
/// The save on disk. A new text is written beside the save and then rotated into its place, so that whatever fails and
/// whenever the power goes, a whole save is left: the new one or the one before it.
/// </summary>
sealed class SaveFiles(IDataFiles files)
{
    public const string Main = Constants.SaveFileName;
    public const string New = Main + ".new";
    public const string Old = Main + ".old";

    const string Marker = "ENC";
    const string LastSaveWentWrong = "GameSave::LoadInternal Something went wrong with the last save file.";

    public IDataFiles Disk => files;

    /// <summary>Whether any of the three files is there: each may be all that is left of the player's game.</summary>
    public bool HasSave => files.Exists(Main) || files.Exists(Old) || files.Exists(New);

    public static string Scramble(string json) => Marker + EncryptUtils.EncodeString(json);

    /// <summary>The bytes of <see cref="Scramble(string)"/> for a save's JSON, made in a kept buffer.</summary>
    public static ReadOnlyMemory<byte> Scramble(ScrambledText into, SaveData save)
    {
        into.Restart(Marker);
        into.Json.Write(save);
        return into.Bytes;
    }

    /// <summary>A text without the marker is plain JSON.</summary>
    public static string Unscramble(string text) =>
        text.StartsWith(Marker, StringComparison.Ordinal) ? EncryptUtils.DecodeString(text[Marker.Length..]) : text;

    /// <summary>Tells whether the text became the save; a failure is logged. Any thread may write, one at a time.</summary>
    public bool Write(ReadOnlyMemory<byte> text)
    {
        if (!Attempt(() => files.Write(New, text.Span))) return false;

        // Keeping the previous save is a precaution, and no reason to lose the new one.
        Attempt(() => files.Rename(Main, Old));
        return Attempt(() => files.Move(New, Main));
    }

    /// <summary>The newest save that <paramref name="parse"/> accepts, if any. Those it rejects are set aside.</summary>
    /// <remarks>
    /// The main file is the save while it reads. Without it, a save stopped between its two renames has left the newer text,
    /// whole, beside the older one; one stopped in its writing has left half a text. Of those that read, the one with the
    /// most play wins, and a text that was being written takes the main file's place before anything is written again.
    /// </remarks>
    /// <exception cref="IOException">A file cannot be opened or set aside. It may be good, and is left as it is.</exception>
    public SaveData? Read(Func<string, SaveData> parse)
    {
        if (files.Exists(New)) Log.Error(LastSaveWentWrong);
        if (files.Exists(Main) && Read(Main, parse) is { } save) return save;

        var newer = files.Exists(New) ? Read(New, parse) : null;
        var older = files.Exists(Old) ? Read(Old, parse) : null;
        if (newer is not null && (older is null || newer.PlayTime >= older.PlayTime))
        {
            Log.Error($"GameSave::LoadInternal {Main} is missing. Loading the save that was being written.");
            Attempt(() => files.Move(New, Main));
            return newer;
        }

        if (older is not null) Log.Error($"{LastSaveWentWrong} Loading older data.");
        return older;
    }

    public void Delete()
    {
        foreach (var name in new[] { New, Old, Main }.Where(files.Exists)) files.Delete(name);
    }

    SaveData? Read(string name, Func<string, SaveData> parse)
    {
        var text = files.ReadText(name);
        try
        {
            return parse(Unscramble(text));
        }
        catch (Exception error)
        {
            Log.Error($"GameSave::LoadInternal {name} is unreadable: {error.Message}");
            SetAside(name);
            return null;
        }
    }

    void SetAside(string name)
    {
        var number = 1;
        while (files.Exists($"{name}.unreadable-{number}")) number++;
        files.Move(name, $"{name}.unreadable-{number}");
    }

    static bool Attempt(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception error) when (DataFiles.IsFailure(error))
        {
            Log.Error($"GameSave::Save Failed: {error.Message}");
            return false;
        }
    }
}
