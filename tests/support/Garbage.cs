namespace Nooklane.Tests;

/// <summary>Measures what a piece of work allocates on the calling thread.</summary>
public static class Garbage
{
    /// <summary>
    /// The fewest bytes that one of up to three windows of <paramref name="work"/> allocates, stopping at the first clean one.
    /// The runtime now and then bills a one-off to the measuring thread (a method moving to its optimised code, under load);
    /// that dirties one window, while an allocation in the work itself dirties every window and still shows.
    /// </summary>
    /// <param name="prepare">Runs before each window, and is not counted.</param>
    public static long Made(Action work, Action? prepare = null)
    {
        var least = long.MaxValue;
        for (var window = 0; window < 3 && least > 0; window++)
        {
            prepare?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
