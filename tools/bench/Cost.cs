using System.Diagnostics;
using System.Runtime;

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

    /// <summary>
    /// What each of two actions costs, as <see cref="Milliseconds"/> gives it, from batches of the one and the other taken in
    /// turns: a figure that is set against another is measured at the same moments as it.
    /// </summary>
    public static (double First, double Second) InTurns(Action first, Action second)
    {
        Repeat(first, WarmUp);
        Repeat(second, WarmUp);
        List<double> firsts = new(Batches), seconds = new(Batches);
        for (var batch = 0; batch < Batches; batch++)
        {
            firsts.Add(Repeat(first, Batch));
            seconds.Add(Repeat(second, Batch));
        }

        return (Median(firsts), Median(seconds));
    }

    /// <summary>
    /// Repeats a round of play until one compiles nothing: until then, some of what it calls still runs unoptimised, for
    /// the runtime optimises a method only after a quiet moment in which it has compiled nothing new. Answers the rounds.
    /// </summary>
    public static int UntilCompiled(Action round, int most = 40)
    {
        for (var rounds = 1; ; rounds++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            round();
            if (JitInfo.GetCompiledMethodCount() == compiled || rounds == most) return rounds;
        }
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
