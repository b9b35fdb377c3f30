using System.Diagnostics;

namespace Nooklane.Tools;

/// <summary>What an action costs once the runtime has finished optimising it.</summary>
static class Cost
{
    const int Batches = 15;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1), Batch = TimeSpan.FromMilliseconds(30);

    /// <summary>The median of several batches, so that a busy moment of the machine does not count.</summary>
    public static double Milliseconds(Action action)
    {
        Repeat(action, WarmUp);
        return Median(Enumerable.Range(0, Batches).Select(_ => Repeat(action, Batch)));
    }

    /// <summary>The milliseconds of a single run, for what cannot be repeated.</summary>
    public static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Bytes allocated on this thread, on average.</summary>
    public static double Bytes(Action action, int times = 100)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++) action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / times;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    static double Repeat(Action action, TimeSpan duration)
    {
        var (clock, count) = (Stopwatch.StartNew(), 0);
        for (; clock.Elapsed < duration; count++) action();
        return clock.Elapsed.TotalMilliseconds / count;
    }
}
