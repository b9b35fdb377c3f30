using Nooklane.Foundation;
using Nooklane.Tutorial;

namespace Nooklane.Tools;

/// <summary>A new player's first minutes, in seconds of play from the start of the program.</summary>
static class TutorialBench
{
    public static IEnumerable<Figure> Measure()
    {
        using var game = new Pilot(NooklaneGame.Setup);
        game.RunUntil(() => App.Current.IsLoadingCompleted);
        var player = new Newcomer(game);

        player.Follow(() => TutorialManager.Instance!.IsStateRunning(TutorialStep.RoomUpgradeDrag.State));
        yield return new("Tutorial: first purchase", Time.Now, "s", Budget: 15);

        player.Follow();
        yield return new("Tutorial: end", Time.Now, "s", Budget: 360);
    }
}
