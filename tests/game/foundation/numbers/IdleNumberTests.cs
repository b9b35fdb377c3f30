/*
 * Pins down the game's large numbers, each a mantissa (Value) with a power of ten (Exp): how they
 * are shown, parsed, normalised, calculated, compared and rounded. The theories state exact
 * doubles on purpose, as a change in the last bit would be a change in behaviour. Texts convert to
 * numbers implicitly, so many expectations are written as "1.5A". Tests of refused input also hold
 * a LogCapture, to check what was logged and at which level.
 */
using System.Globalization;
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class IdleNumberTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 0.5 shows 0 and 2.5 shows 2. The suffix is chosen before
    /// the rounding, which is why 999.5 shows 1000 and not 1A. After Z comes ZA and then AA. A
    /// negative number made from a plain value gets no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.5, "0")]
    [InlineData(-0.3, "0")]
    [InlineData(2.5, "2")]
    [InlineData(999.5, "1000")]
    [InlineData(1000, "1A")]
    [InlineData(1500, "1.5A")]
    [InlineData(999_999.6, "1000A")]
    [InlineData(12_345_678, "12.346B")]
    [InlineData(1.5e78, "1.5Z")]
    [InlineData(1.5e81, "1.5ZA")]
    [InlineData(2e84, "2AA")]
    [InlineData(-50_000, "-50000")]
    public void ShowsARoundedMantissaAndASuffix(double value, string text)
    {
        Assert.Equal(text, new IdleNumber(value).ToString());

        // Written straight into a counter's text, and cut short where it would not fit.
        Assert.Equal(text + " / 5", $"{new IdleNumber(value)} / 5");
        // One character less than the text needs, so TryFormat must report failure.
        Span<char> shortOfOne = stackalloc char[text.Length - 1];
        Assert.False(new IdleNumber(value).TryFormat(shortOfOne, out _, default, null));
    }

    // The screen writes the language's decimal mark, on every path a screen takes; a whole number and the stored form stay.
    [Theory]
    [InlineData("en", "1.5A")]
    [InlineData("es", "1,5A")]
    public void TheScreenWritesTheLanguagesDecimalMark(string language, string shown)
    {
        using var game = TestGame.Core();
        Loc.Language = language;
        var number = new IdleNumber("1.5A");

        // The span takes the path that formats without making a string, which must show the same
        // mark as ToString.
        Span<char> counter = stackalloc char[16];
        Assert.True(counter.TryWrite($"{number} / 20", out var written));
        Assert.Equal(
            [shown, shown + " / 20", shown + " / 20", "150"],
            [number.ToString(), $"{number} / 20", counter[..written].ToString(), new IdleNumber(150).ToString()]);
        // The invariant culture overrides the game's language, and this is the form that
        // FromString reads back.
        Assert.Equal("1.5A", number.ToString(null, CultureInfo.InvariantCulture));
        Assert.Equal(number, IdleNumber.FromString(number.ToString(null, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void EveryPowerOfAThousandHasATextThatReadsBack()
    {
        for (var thousands = 1; thousands < 120; thousands++)
        {
            // 12.5 fits within the decimals shown, so the round trip must be exact. The exponents
            // run from 3 to 357, well past the one-letter suffixes.
            var number = new IdleNumber(12.5, 3 * thousands);
            Assert.Equal(number, IdleNumber.FromString(number.ToString()));
        }
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("-1", null)]
    [InlineData("1.2.3A", LogLevel.Info)]
    [InlineData("A", LogLevel.Error)]
    [InlineData("5k", LogLevel.Error)]
    [InlineData("5AB", LogLevel.Error)]
    public void TextThatIsNoAmountIsZero(string? text, LogLevel? level)
    {
        using var log = new LogCapture();

        Assert.Equal(IdleNumber.Zero, IdleNumber.FromString(text));
        // Comparing the whole list proves that null, empty and negative texts are zero without a
        // log line, and that the others log one line each.
        Assert.Equal(level is null ? [] : [new(level.Value, $"IdleNumber:: Can't Parse value:{text}")], log.Entries);
    }

    [Fact]
    public void ArithmeticCrossesExponents()
    {
        Assert.Equal("4.2A", (new IdleNumber("5A") - 800).ToString());
        // The leading parts cancel, and the result has to come down from B to A: 1,500A - 800A =
        // 700A.
        Assert.Equal(new IdleNumber("700A"), new IdleNumber("1.5B") - "800A");
        Assert.Equal("-4.998A", (2 - new IdleNumber("5A")).ToString());
        Assert.Equal(IdleNumber.Zero, new IdleNumber("5C") - "5C");
        Assert.Equal(new IdleNumber("1.2C"), new IdleNumber("40A") * "30A");
        Assert.Equal(0.002, (2 / new IdleNumber("1A")).ToDouble());
        // The added 1 is too small to alter a mantissa at this exponent.
        Assert.Equal(new IdleNumber("1AAAAA"), new IdleNumber("1AAAAA") + 1);
        // The mantissa rounds up to 1000 and must then move on to the next suffix.
        Assert.Equal(new IdleNumber("1A"), new IdleNumber(999.9999999999999));
    }

    // Bringing a mantissa into range and rounding it, to the last bit: the fast path for one already in range must agree.
    [Theory]
    [InlineData(0.5, 3, 500, 0)]
    [InlineData(0.0004, 9, 400, 3)]
    [InlineData(5, -3, 0.005, 0)]
    [InlineData(123456.789, -6, 0.123456789, 0)]
    [InlineData(999.9999999999995, 0, 1, 3)]
    [InlineData(999.9999999999994, 6, 999.999999999999, 6)]
    [InlineData(999_999.9999999995, 0, 1, 6)]
    [InlineData(0.9999999999996, 0, 1, 0)]
    [InlineData(0.001, 2, 0.001, 2)]
    [InlineData(4e-13, 0, 0, 0)]
    [InlineData(1000, 0, 1, 3)]
    [InlineData(-5000, 3, -5000, 3)]
    [InlineData(-0.25, 6, -0.25, 6)]
    public void ComesIntoRangeExactly(double value, long exp, double mantissa, long exponent)
    {
        var number = new IdleNumber(value, exp);
        // Exponents move in steps of three and don't go below zero: 0.5 at 3 becomes 500 at 0,
        // while 0.001 at 2 stays, having no full step to give. Mantissas round to twelve decimals,
        // so 999.9999999999995 becomes 1 at 3. Negative numbers are left as they are.
        Assert.Equal((mantissa, exponent), (number.Value, number.Exp));
    }

    [Theory]
    [InlineData(600, 0, 400, 0, 1, 3)]
    [InlineData(999.5, 0, 0.4999999999999, 0, 1, 3)]
    [InlineData(0.3, 0, 0.6, 0, 0.9, 0)]
    [InlineData(999.9999999999, 3, 0.1, 0, 1.0000001, 6)]
    [InlineData(999.999999999999, 3, 999, 0, 1.000999, 6)]
    [InlineData(1, 6, -999.999, 3, 1.000000000029, 0)]
    [InlineData(-2, 3, 1, 6, 998, 3)]
    [InlineData(5, 0, 5, 900, 5, 900)]
    [InlineData(1, 0, -1, 0, 0, 0)]
    public void AddsExactly(double a, long aExp, double b, long bExp, double mantissa, long exponent)
    {
        var (first, second) = (new IdleNumber(a, aExp), new IdleNumber(b, bExp));
        // Both orders must agree to the last bit. The expected values include the residue of
        // binary arithmetic: 1 at 6 minus 999.999 at 3 gives 1.000000000029. When the exponents
        // lie far apart the smaller number vanishes.
        foreach (var sum in (IdleNumber[])[first + second, second + first])
            Assert.Equal((mantissa, exponent), (sum.Value, sum.Exp));
    }

    [Fact]
    public void DivisionByZeroIsZeroAndLogged()
    {
        using var log = new LogCapture();

        Assert.Equal(IdleNumber.Zero, new IdleNumber("3A") / 0);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void ComparesByValueAlsoBelowZero()
    {
        // Listed from smallest to largest, so the positions serve as the expected order. New
        // entries must keep it.
        IdleNumber[] rising =
            [-new IdleNumber("2B"), -50_000, 2 - new IdleNumber("5A"), -1, 0, 0.5, 999, "1A", "999A", "1ZA", "1AA"];

        foreach (var (i, a) in rising.Index())
        {
            // CompareTo has to return the same -1, 0 or 1 as the comparison of the positions, not
            // just the same sign.
            foreach (var (j, b) in rising.Index())
                Assert.Equal((i.CompareTo(j), i <= j, i >= j), (a.CompareTo(b), a <= b, a >= b));
        }
    }

    /// <summary>
    /// 5C is 5,000,000,000, more than an int holds. The exponent is capped at 6 and the mantissa
    /// kept, so the result is 5,000,000 and not the largest int.
    /// </summary>
    [Theory]
    [InlineData("1.5A", 1500)]
    [InlineData("1.001A", 1001)]
    [InlineData("7.9", 7)]
    [InlineData("5C", 5_000_000)]
    public void ToIntTruncatesAndCapsTheExponent(string text, int whole) => Assert.Equal(whole, new IdleNumber(text).ToInt());

    /// <summary>
    /// The step grows with the number: 11 goes up to 20, but 101 goes up to 200. An exact 10 stays,
    /// while an exact 100 moves on to 110.
    /// </summary>
    [Theory]
    [InlineData(10, "10")]
    [InlineData(11, "20")]
    [InlineData(100, "110")]
    [InlineData(101, "200")]
    [InlineData(999.2, "1.1A")]
    [InlineData(15_000, "20A")]
    public void RoundStepsUp(double value, string text) =>
        Assert.Equal(text, NumberUtils.Round(new IdleNumber(value)).ToString());

    /// <summary>
    /// Parts of a second are cut off, so 59,999 ms shows 59. The clock changes from minutes and
    /// seconds to hours and minutes at one hour, and hours run past 24. FormatToClock takes
    /// seconds, hence the division.
    /// </summary>
    [Theory]
    [InlineData(59_999, "59s", "00:59")]
    [InlineData(60_000, "1m 0s", "01:00")]
    [InlineData(3_725_000, "1h 2m", "01:02")]
    [InlineData(90_000_000, "25h 0m", "25:00")]
    public void DurationsShowTheirTwoLargestUnits(long ms, string timer, string clock) =>
        Assert.Equal((timer, clock), (NumberUtils.FormatToTimer(ms), NumberUtils.FormatToClock(ms / 1000f)));
}
