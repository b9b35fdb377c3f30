/*
 * Times adding, multiplying and comparing IdleNumber over neighbouring pairs of one fixed array,
 * then counts the bytes that a pass of each allocates. The three passes share Numbers as input and
 * write to Results, which is made once, so the passes need no memory of their own for it.
 */
using System.Diagnostics;
using Nooklane.Foundation;

namespace Nooklane.Tools;

static class NumberBench
{
    /// <summary>
    /// Odd, so the median is a true middle: index 1000 has as many runs below it as above.
    /// </summary>
    const int Runs = 2001;

    // Amounts from one coin up to 10^15, so that most pairs differ in exponent.
    static readonly IdleNumber[] Numbers =
        [.. Enumerable.Range(0, 4096).Select(i => new IdleNumber(1 + i * 7.31 % 998, i % 5 * 3))];
    static readonly IdleNumber[] Results = new IdleNumber[Numbers.Length];

    public static IEnumerable<Figure> Measure()
    {
        yield return new("IdleNumber add", Nanoseconds(Add), "ns", 20);
        yield return new("IdleNumber multiply", Nanoseconds(Multiply), "ns", 20);
        yield return new("IdleNumber compare", Nanoseconds(Compare), "ns", 4);

        // Read on this thread right around the three passes; with a budget of 0, one byte from any
        // of them fails the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Add();
        Multiply();
        Compare();
        yield return new("IdleNumber allocation", GC.GetAllocatedBytesForCurrentThread() - before, "B", 0);
    }

    static void Add()
    {
        for (var i = 1; i < Numbers.Length; i++) Results[i] = Numbers[i - 1] + Numbers[i];
    }

    static void Multiply()
    {
        for (var i = 1; i < Numbers.Length; i++) Results[i] = Numbers[i - 1] * Numbers[i];
    }

    static void Compare()
    {
        // What is stored depends on the comparison, so its outcome is used and not thrown away.
        for (var i = 1; i < Numbers.Length; i++) Results[i] = Numbers[i - 1] < Numbers[i] ? Numbers[i] : default;
    }

    static double Nanoseconds(Action pass)
    {
        // The runtime takes a moment to replace its first, unoptimised code.
        for (var warmUp = Stopwatch.StartNew(); warmUp.ElapsedMilliseconds < 700;) pass();

        // One clock reading spans a whole pass, since a single operation is too short to time; the
        // division brings it back to one element.
        return BenchCommand.Median(Runs, () =>
        {
            var start = Stopwatch.GetTimestamp();
            pass();
            return Stopwatch.GetElapsedTime(start).TotalNanoseconds / Numbers.Length;
        });
    }
}
