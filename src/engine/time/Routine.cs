/*
 * Holds started routines in one shared list and steps them through their iterators. Start takes
 * the first step at once; AdvanceAll then moves on those whose latest wait is over. Stopping only
 * clears a flag, and the next AdvanceAll drops the entry from the list.
 */
namespace Nooklane.Engine;

/// <summary>Steps that wait across frames. A routine ends when its component is destroyed or its node switched off.</summary>
public sealed class Routine
{
    static readonly List<Routine> Running = [];

    readonly Component _owner;
    readonly IEnumerator<Wait> _steps;

    Routine(Component owner, IEnumerable<Wait> steps) => (_owner, _steps) = (owner, steps.GetEnumerator());

    public bool IsRunning { get; private set; }

    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps) { IsRunning = owner.Node.IsActiveInTree && !owner.IsDestroyed };
        Running.Add(routine);
        routine.Advance(isFirstStep: true);
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine._owner == owner) routine.Stop();
        }
    }

    internal static void AdvanceAll()
    {
        // The count is read beforehand, so a routine started by another's step waits for the next
        // pass. Removal comes after the loop, which keeps the indexes valid.
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Advance(isFirstStep: false);
        Running.RemoveAll(routine => !routine.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    void Advance(bool isFirstStep)
    {
        try
        {
            if (!_owner.Node.IsActiveInTree) Stop();
            // Before the first MoveNext there is no Current to ask, hence the flag.
            if (IsRunning && (isFirstStep || _steps.Current.IsOver) && !_steps.MoveNext()) Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault($"A routine of {_owner} failed: {exception}");
        }
    }
}
