using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Nooklane.Engine;

/// <summary>Translations by term, from <c>content/languages</c>.</summary>
public static partial class Loc
{
    const string FirstLanguage = "en";

    public static event Action? LanguageChanged;

    /// <summary>The codes of the shipped languages, English first.</summary>
    public static IReadOnlyList<string> Languages { get; } =
        [.. Assets.List("languages", ".json").OrderBy(code => code != FirstLanguage)];

    public static string Language
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            LanguageChanged?.Invoke();
        }
    } = FirstLanguage;

    public static bool Has(string term) => Terms(Language).ContainsKey(term);

    /// <summary>The term's text in the current language. An unknown term comes back unchanged.</summary>
    public static string Get(string term)
    {
        if (Terms(Language).TryGetValue(term, out var text)) return text;
        if (DottedName().IsMatch(term)) Log.Fault($"The term {term} has no text in \"{Language}\".");
        return term;
    }

    public static string Format(string term, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, Get(term), arguments);

    public static IReadOnlyDictionary<string, string> Terms(string language) =>
        Assets.Load($"languages/{language}.json", json => JsonConvert.DeserializeObject<Dictionary<string, string>>(json)!) ?? [];

    internal static void Reset() => (LanguageChanged, Language) = (null, FirstLanguage);

    [GeneratedRegex(@"^[A-Z]\w+(\.\w+)+$")]
    private static partial Regex DottedName();
}
