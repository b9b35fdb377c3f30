using System.Globalization;

namespace Nooklane.Foundation;

public static class NumberUtils
{
    /// <summary>Steps the mantissa up to the next round figure strictly above it: 15 becomes 20, 200 becomes 300.</summary>
    public static IdleNumber Round(IdleNumber number) => new(StepUp(number.Value), number.Exp);

    public static float Round(float number) => (float)StepUp(number);

    public static int Round(int number) => (int)NextMultiple(number, number > 1000 ? 1000 : 100);

    /// <summary>"02:05" as minutes and seconds, or as hours and minutes from one hour up.</summary>
    public static string FormatToClock(float seconds)
    {
        var whole = (long)seconds;
        return whole >= 3600 ? $"{whole / 3600:D2}:{whole / 60 % 60:D2}" : $"{whole / 60:D2}:{whole % 60:D2}";
    }

    /// <summary>"1h 2m", "2m 5s" or "59s".</summary>
    public static string FormatToTimer(long milliseconds) => (milliseconds / 1000) switch
    {
        >= 3600 and var seconds => $"{seconds / 3600}h {seconds / 60 % 60}m",
        >= 60 and var seconds => $"{seconds / 60}m {seconds % 60}s",
        var seconds => $"{seconds}s",
    };

    public static string FormatCurrencyCommas(long amount) => amount.ToString("n0", CultureInfo.InvariantCulture);

    static double StepUp(double number) => Math.Ceiling(number) switch
    {
        > 1000 and var whole => NextMultiple(whole, 1000),
        > 100 and var whole => NextMultiple(whole, 100),
        > 10 and var whole => NextMultiple(whole, 10),
        var whole => whole,
    };

    static double NextMultiple(double number, int step) => number + step - number % step;
}
