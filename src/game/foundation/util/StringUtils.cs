using System.Globalization;
using System.Text.RegularExpressions;

namespace Nooklane.Foundation;

/// <summary>Edits of the stretches between two markers. The markers are patterns, and are not escaped.</summary>
public static class StringUtils
{
    public static string ReplaceBetween(string text, string left, string right, string value) =>
        Between(left, right).Replace(text, value);

    /// <summary>Replaces every stretch by the inside of the first: what lay between what the markers matched.</summary>
    public static string TrimBorders(string text, string left, string right) =>
        Between(left, right).Match(text) is { Success: true } first
            ? ReplaceBetween(text, left, right, first.Groups[1].Value.Replace("$", "$$"))
            : text;

    static Regex Between(string left, string right) => new($"{left}(.*?){right}");
}

/// <summary>Reads numbers in the invariant culture, and says so in the log: for hunting down a wrong decimal separator.</summary>
public static class StringParser
{
    public static bool TryDouble(string text, out double value) => double.TryParse(text, NumberStyles.Any, Culture(), out value);

    public static bool TryFloat(string text, out float value) => float.TryParse(text, NumberStyles.Any, Culture(), out value);

    public static double Double(string text) => double.Parse(text, Culture());

    public static float Float(string text) => float.Parse(text, Culture());

    public static int Int(string text) => int.Parse(text, Culture());

    static CultureInfo Culture()
    {
        var culture = CultureInfo.InvariantCulture;
        Log.Info($"StringParser:: currentCulture:{CultureInfo.CurrentCulture.Name} us:en-US used:{culture.Name}");
        return culture;
    }
}
