using System.Globalization;

namespace Nooklane.Foundation;

// The text form: a mantissa and one suffix per power of a thousand. The suffixes run in rounds of 27:
// A to Z and ZA, then AA to ZZ and ZZA, then AAA to ZZZ and ZZZA.
public readonly partial struct IdleNumber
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

    public override string ToString() =>
        ShownMantissa == 0 ? "0" : ShownMantissa.ToString(CultureInfo.InvariantCulture) + SuffixOf(Exp / 3);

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
