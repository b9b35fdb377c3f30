/*
 * Holds string pairs in one in-memory dictionary, filled by Read from a JSON file in the data
 * folder. Getters look only at that dictionary; Set and Delete change it and raise a shared dirty
 * flag. Flush writes the whole dictionary when the flag is up, so many changes cost one write.
 * Peek stands apart and touches neither the dictionary nor the flag.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Nooklane.Engine;

/// <summary>Small values kept outside the save. Changes reach the disk at the end of their frame.</summary>
public static class Prefs
{
    const string FileName = "Preferences.json";

    static readonly PerRun<Dictionary<string, string>> Values = new(Read);
    static bool _isDirty;

    public static bool Has(string key) => Values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.Value.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key ends like text that is no whole number or overflows an int: the parse fails
    /// and the fallback is returned.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Set(string key, string value)
    {
        Values.Value[key] = value;
        _isDirty = true;
    }

    /// <summary>
    /// Removing an absent key causes no write, and the or-assignment keeps a change already
    /// waiting.
    /// </summary>
    public static void Delete(string key) => _isDirty |= Values.Value.Remove(key);

    /// <summary>A value from the preferences in a data folder that another copy of the game holds, read without a host.</summary>
    public static string? Peek(string folder, string key)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(folder, FileName));
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(text)?.GetValueOrDefault(key);
        }
        catch (Exception exception) when (exception is JsonException || DataFiles.IsFailure(exception))
        {
            return null;
        }
    }

    internal static void Flush()
    {
        if (!_isDirty) return;
        // Lowered before the write, so a failure is logged once, not every frame; the values go
        // out with the next change.
        _isDirty = false;
        try
        {
            // Written under a second name first, so a write that breaks off halfway leaves the
            // previous file whole.
            Platform.Files.WriteText(FileName + ".new", JsonConvert.SerializeObject(Values.Value, Formatting.Indented));
            Platform.Files.Move(FileName + ".new", FileName);
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            Log.Error($"Cannot write {FileName}: {exception.Message}");
        }
    }

    internal static void Reset() => _isDirty = false;

    static Dictionary<string, string> Read()
    {
        try
        {
            if (!Platform.Files.Exists(FileName)) return [];
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(Platform.Files.ReadText(FileName)) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || DataFiles.IsFailure(exception))
        {
            Log.Error($"Cannot read {FileName}, so the preferences start afresh: {exception.Message}");
            // Only unparsable text is moved away; a file that could not be read stays where it is.
            if (exception is JsonException) SetAside();
            return [];
        }
    }

    // The next change would write over it, and it may hold a best score that someone can still pick out by hand.
    static void SetAside()
    {
        // Finds the first free number: with 1 and 2 taken, the file becomes number 3.
        var number = 1;
        while (Platform.Files.Exists($"{FileName}.unreadable-{number}")) number++;
        try
        {
            Platform.Files.Move(FileName, $"{FileName}.unreadable-{number}");
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            Log.Error($"Cannot set {FileName} aside: {exception.Message}");
        }
    }
}
