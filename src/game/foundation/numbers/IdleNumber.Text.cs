using System.Globalization;

namespace Nooklane.Foundation;

// The text form: a mantissa and one suffix per power of a thousand. The suffixes run in rounds of 27:
// A to Z and ZA, then AA to ZZ and ZZA, then AAA to ZZZ and ZZZA.
public readonly partial struct IdleNumber : ISpanFormattable
{
    const int SuffixesPerRound = 27;

    public IdleNumber(string? text) => this = FromString(text);

    /// <summary>The number as its text shows it: whole below a thousand, three decimals of the mantissa above.</summary>
    public IdleNumber Shown => new(ShownMantissa, Exp);

    double ShownMantissa => Math.Round(Value, Exp == 0 ? 0 : 3);

    public static implicit operator IdleNumber(string? text) => FromString(text);

    /// <summary>
    /// Reads an amount such as "150" or "1.5A". No text and negative amounts (the tables' "-1" for "no price") are zero;
    /// so is anything unreadable, which is also logged.
    /// </summary>
    public static IdleNumber FromString(string? text)
    {
        var amount = text.AsSpan().Trim();
        if (amount is [] or ['-', >= '0' and <= '9', ..]) return Zero;

        var length = amount.LastIndexOfAnyInRange('0', '9') + 1;
        if (length == 0 || ThousandsOf(amount[length..]) is not { } thousands)
        {
            Log.Error($"IdleNumber:: Can't Parse value:{text}");
            return Zero;
        }

        if (double.TryParse(amount[..length], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value))
            return new IdleNumber(value, 3 * thousands);

        Log.Info($"IdleNumber:: Can't Parse value:{text}");
        return Zero;
    }

    /// <summary>The text that the screen shows, as "1.5A", or "1,5A" in a language that writes a decimal comma.</summary>
    public override string ToString() => ToString(null, null);

    /// <summary>
    /// The text with the decimal mark of <paramref name="provider"/>, or of the current language when there is none. The
    /// invariant culture gives the stored form, which <see cref="FromString"/> reads.
    /// </summary>
    public string ToString(string? format, IFormatProvider? provider) =>
        ShownMantissa == 0 ? "0" : ShownMantissa.ToString(MarkOf(provider)) + SuffixOf(Exp / 3);

    /// <summary>Writes the same text as <c>ToString</c>, so that a counter can show it without a string between.</summary>
    public bool TryFormat(Span<char> destination, out int written, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        written = 0;
        var mantissa = ShownMantissa;
        if (mantissa == 0) return Write(destination, '0', 1, ref written);
        if (!mantissa.TryFormat(destination, out written, default, MarkOf(provider))) return false;

        var thousands = Exp / 3;
        if (thousands == 0) return true;
        var (round, letter) = Math.DivRem(thousands, SuffixesPerRound);
        return letter == 0
            ? Write(destination, 'Z', round, ref written) && Write(destination, 'A', 1, ref written)
            : Write(destination, (char)('A' + letter - 1), round + 1, ref written);
    }

    // Only the decimal mark is taken from a culture: a mantissa is under a thousand, and has no thousands to group.
    static NumberFormatInfo MarkOf(IFormatProvider? provider) =>
        provider is null ? Loc.Numbers : NumberFormatInfo.GetInstance(provider);

    static bool Write(Span<char> destination, char letter, long count, ref int written)
    {
        if (count > destination.Length - written) return false;
        destination.Slice(written, (int)count).Fill(letter);
        written += (int)count;
        return true;
    }

    static string SuffixOf(long thousands)
    {
        if (thousands == 0) return "";

        var (round, letter) = Math.DivRem(thousands, SuffixesPerRound);
        return letter == 0 ? new string('Z', (int)round) + 'A' : new string((char)('A' + letter - 1), (int)round + 1);
    }

    static long? ThousandsOf(ReadOnlySpan<char> suffix) => suffix switch
    {
        [] => 0,
        ['Z', .. var between, 'A'] when !between.ContainsAnyExcept('Z') => SuffixesPerRound * (suffix.Length - 1),
        [>= 'A' and <= 'Z' and var letter, .. var repeats] when !repeats.ContainsAnyExcept(letter) =>
            SuffixesPerRound * repeats.Length + (letter - 'A' + 1),
        _ => null,
    };
}
