/*
 * Loads the game, lets it run five seconds more, then times drawing and updating separately.
 */
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>The real game on the headless host.</summary>
static class GameBench
{
    public static IEnumerable<Figure> Measure(Floor floor)
    {
        using var game = new Pilot(NooklaneGame.Setup);
        game.RunUntil(() => App.Current.IsLoadingCompleted);
        game.Run(seconds: 5);

        var drawing = floor.MillisecondsToDraw(game.Runtime.Draw);
        // This budget scales with the machine: a floor of 1 ms allows 2.5 ms, while the update's
        // is fixed.
        yield return new("New player: drawing at 540x960", drawing, "ms", Budget: 2.5 * floor.DrawMilliseconds);
        yield return new("New player: update", Cost.Milliseconds(() => game.Step()), "ms", Budget: 0.3);
    }
}
