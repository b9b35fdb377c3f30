using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Nooklane.Engine;

/// <summary>Translations by term, from <c>content/languages</c>.</summary>
public static partial class Loc
{
    public const string FirstLanguage = "en";

    /// <summary>The preference that holds the code of the language last chosen, for when the save cannot be read.</summary>
    public const string PreferenceKey = "Language";

    static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> Read = new();

    public static event Action? LanguageChanged;

    /// <summary>
    /// The codes of the languages, English first and the rest by code, so that a place in the list stays the same when a file
    /// goes missing.
    /// </summary>
    public static IReadOnlyList<string> Languages { get; } =
        [FirstLanguage, .. Assets.List("languages", ".json").Where(code => code != FirstLanguage)];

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

    /// <summary>The texts for when no language can be read at all.</summary>
    public static IReadOnlyDictionary<string, string> LastResort { get; set; } = new Dictionary<string, string>();

    public static bool Has(string term) => Spoken.ContainsKey(term);

    /// <summary>Whether the language's file is there and holds texts.</summary>
    public static bool IsReadable(string language) => Terms(language).Count > 0;

    /// <summary>The term's text in the current language. An unknown term comes back unchanged.</summary>
    public static string Get(string term)
    {
        if (Spoken.TryGetValue(term, out var text)) return text;
        if (IsReadable(Language) && DottedName().IsMatch(term)) Log.Fault($"The term {term} has no text in \"{Language}\".");
        return term;
    }

    public static string Format(string term, params object?[] arguments) => string.Format(Numbers, Get(term), arguments);

    /// <summary>The term that holds the current language's decimal mark, as "." or ",".</summary>
    public const string DecimalMarkTerm = "Number.DecimalMark";

    /// <summary>
    /// How the screen writes numbers in the current language: the invariant form with the language's decimal mark, and no
    /// grouping of thousands. Stored and logged numbers keep the invariant form.
    /// </summary>
    public static NumberFormatInfo Numbers
    {
        get
        {
            var mark = Spoken.GetValueOrDefault(DecimalMarkTerm, ".");
            if (_numbers.NumberDecimalSeparator == mark) return _numbers;
            var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
            (format.NumberDecimalSeparator, format.CurrencyDecimalSeparator, format.PercentDecimalSeparator) = (mark, mark, mark);
            return _numbers = NumberFormatInfo.ReadOnly(format);
        }
    }

    static NumberFormatInfo _numbers = NumberFormatInfo.InvariantInfo;

    /// <summary>A language's texts; none when its file is missing or damaged, which is logged once.</summary>
    public static IReadOnlyDictionary<string, string> Terms(string language) => Read.GetOrAdd(language, code =>
        Assets.Load($"languages/{code}.json", json => JsonConvert.DeserializeObject<Dictionary<string, string>>(json)!) ?? []);

    // A language that cannot be read is stood in for by the first that can.
    static IReadOnlyDictionary<string, string> Spoken => IsReadable(Language)
        ? Terms(Language)
        : Languages.Select(Terms).FirstOrDefault(terms => terms.Count > 0) ?? LastResort;

    internal static void Reset()
    {
        (LanguageChanged, Language) = (null, FirstLanguage);
        LastResort = new Dictionary<string, string>();
    }

    [GeneratedRegex(@"^[A-Z]\w+(\.\w+)+$")]
    private static partial Regex DottedName();
}
