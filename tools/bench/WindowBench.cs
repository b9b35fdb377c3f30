/*
 * Sets the game's start, memory and share of a core against the empty window's, and derives each
 * budget but the last from the latter. The empty window's start is read from the floor, the other
 * figures come from Probe. Without that start, the first four figures come out with no value and
 * the rest are skipped.
 */
using SkiaSharp;

namespace Nooklane.Tools;

/// <summary>
/// The real game in a process and a window of its own, beside the empty window in the same run: what the game adds to it is
/// what the player pays for the game.
/// </summary>
static class WindowBench
{
    static readonly SKSizeI Large = new(1080, 1920);

    public static IEnumerable<Figure> Measure(Floor floor)
    {
        var empty = floor.Start;
        var game = empty is null ? null : Probe.Measure(Probe.Game, Probe.PetsButton());
        // A null on the left of ?? makes the whole product or sum null, and the budget NaN. An
        // empty first frame of 0.4 s gives 0.6 s here and 0.9 s for loading.
        yield return new("First frame", game?.FirstFrame, "s", Budget: 1.5 * empty?.FirstFrame ?? double.NaN);
        yield return new("Loading completed", game?.Loaded, "s", Budget: empty?.FirstFrame + 0.5 ?? double.NaN);
        yield return new("Playable: a click on Pets opens their window", game?.Playable, "s",
            Budget: empty?.Playable + 2.3 ?? double.NaN);
        yield return new("Memory", game?.Megabytes, "MB", Budget: empty?.Megabytes + 150 ?? double.NaN);
        if (empty is null) yield break;

        var emptyMinute = Probe.MegabytesAfterAMinute(Probe.Empty);
        yield return new("Empty window: memory a minute after start", emptyMinute, "MB");
        yield return new("Memory a minute after start", Probe.MegabytesAfterAMinute(Probe.Game), "MB",
            Budget: emptyMinute + 100 ?? double.NaN);

        foreach (var size in (SKSizeI[])[Floor.Size, Large])
        {
            // Measured anew at each size, as this share is itself the game's budget there, with no
            // allowance added.
            var emptyShare = Probe.PercentOfCoreAtRest(Probe.Empty, size);
            yield return new($"Empty window at {size.Width}x{size.Height}: share of a core", emptyShare, "%");
            yield return new($"Furnished room at {size.Width}x{size.Height}: share of a core",
                Probe.PercentOfCoreAtRest(Probe.Game, size), "%", Budget: emptyShare ?? double.NaN);
            if (size != Floor.Size) continue;

            foreach (var miniGame in MinigameScenes.All.Select(game => game.SceneName))
            {
                yield return new($"{miniGame} on its first screen: share of a core",
                    Probe.PercentOfCoreAtRest(Probe.Game, size, miniGame), "%", Budget: emptyShare ?? double.NaN);
            }
        }

        yield return new("Minimised: share of a core", Probe.PercentOfCoreWhileMinimised(), "%", Budget: 1);
    }
}
