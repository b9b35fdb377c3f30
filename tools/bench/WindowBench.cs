namespace Nooklane.Tools;

/// <summary>The real game in a process and a window of its own.</summary>
static class WindowBench
{
    public static IEnumerable<Figure> Measure(Floor floor)
    {
        var (empty, game) = (floor.Start, floor.Start is null ? null : Probe.Measure(Probe.Game));
        yield return new("First frame", game?.FirstFrame, "s", Budget: 1.5 * empty?.FirstFrame);
        yield return new("Loading completed", game?.Loaded, "s", Budget: empty?.FirstFrame + 0.5);
        yield return new("Playable", game?.Playable, "s", Budget: empty?.FirstFrame + 2.7);
        yield return new("Memory", game?.Megabytes, "MB", Budget: empty?.Megabytes + 150);
        yield return new("Minimised: share of a core", game is null ? null : Probe.PercentOfCoreWhileMinimised(), "%", Budget: 1);
    }
}
