using System.Runtime;

namespace Nooklane.Engine;

/// <summary>
/// Gives the machine back what a load has left behind. The collector would keep that garbage, and the memory that it grew
/// into, until the game had made as much again: at rest, that takes hours.
/// </summary>
public static class Memory
{
    static readonly PerRun<bool> IsWaiting = new(() => false);

    /// <summary>
    /// Once the pictures that a load set going are all made, a full collection that compacts and returns what it frees,
    /// and the native heap's free pages with it. It holds one frame for a few tens of milliseconds; loads that follow one
    /// another quickly share it.
    /// </summary>
    public static async Task SettleAfterLoading()
    {
        if (!Platform.Host.HasAudience || IsWaiting.Value) return;
        IsWaiting.Value = true;
        await Wait.Until(() => Background.IsIdle);
        IsWaiting.Value = false;
        Settle();
    }

    /// <summary>
    /// The same, once a screen's worth of pictures that nothing showed has been packed away: much of what a load made
    /// for them, and what it left for later, dies only then.
    /// </summary>
    public static void SettleAfterPacking()
    {
        if (Platform.Host.HasAudience) Settle();
        else Platform.Host.ReturnFreeMemory();
    }

    static void Settle()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Platform.Host.ReturnFreeMemory();
    }
}
