using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Tutorial;

namespace Nooklane.Tools;

/// <summary>A new player's first minutes, in seconds of play from the start of the program, and what the hand costs meanwhile.</summary>
static class TutorialBench
{
    // Fifteen seconds of play, so that each run holds one autosave.
    const int Frames = 450, Rounds = 7, Pairs = 200;

    // The frames of one look: woken, the hand looks at once, and not again within them.
    static readonly int Spell = (int)Math.Round(Finger.LookInterval * Time.TargetFrameRate);

    // Two seconds of looks: whole beats of the painting, whole ticks of the counter, and whole looks.
    static readonly int Seconds = 10 * Spell;

    public static IEnumerable<Figure> Measure(Floor floor)
    {
        foreach (var figure in Guide(floor)) yield return figure;

        using var game = new Pilot(NooklaneGame.Setup);
        game.RunUntil(() => App.Current.IsLoadingCompleted);
        var player = new Newcomer(game);

        player.Follow(() => TutorialManager.Instance!.IsStateRunning(TutorialStep.RoomUpgradeDrag.State));
        yield return new("Tutorial: first purchase", Time.Now, "s", Budget: 15);

        player.Follow();
        yield return new("Tutorial: end", Time.Now, "s", Budget: 360);
    }

    // The hand on the decorating window's Buy button, where it looks again five times a second, against the same frames with
    // the guide resting. Each frame is drawn, so that a text that changes is shaped in both.
    static IEnumerable<Figure> Guide(Floor floor)
    {
        using var game = new Pilot(NooklaneGame.Setup);
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        var finger = Scenes.Find<Finger>()!;
        var buy = Scenes.Find<RoomUpgradeWindow>()!.BuyButton;
        new Newcomer(game).Follow(() => finger.Tip is { } tip && Screen.RectOf(buy).Contains(tip));
        game.Run(seconds: 2);
        Cost.UntilCompiled(() => Milliseconds(game, floor, Frames));
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Compare(game, floor, finger)).ToList();

        yield return new("Tutorial: hand on Buy, a frame", Cost.Median(rounds.Select(round => round.Up)) / Frames, "ms");
        yield return new("Tutorial: hand on Buy, a frame resting", Cost.Median(rounds.Select(round => round.Resting)) / Frames,
            "ms");
        yield return new("Tutorial: hand on Buy, a look", OfALook(game, floor, finger, Seconds, frame => frame.Milliseconds),
            "ms", Budget: 1);
        yield return new("Tutorial: hand on Buy, allocated at rest", OfALook(game, floor, finger, Spell, frame => frame.Bytes),
            "B", Budget: 0);
    }

    static (double Up, double Resting) Compare(Pilot game, Floor floor, Finger finger)
    {
        var up = Milliseconds(game, floor, Frames);
        finger.IsEnabled = false;
        var resting = Milliseconds(game, floor, Frames);
        finger.IsEnabled = true;
        return (up, resting);
    }

    static double Milliseconds(Pilot game, Floor floor, int frames) =>
        RoomBench.Live(game, floor, frames).Sum(frame => frame.Milliseconds);

    // What one look costs: a spell awake, less the spell resting that follows it, for each look in the spell. The median of
    // many such pairs leaves out what the counter and the autosave take now and then, and the moments when the machine is
    // busy, in one spell or the other. A spell of time holds the same beats, ticks and looks in every pair: whole rounds
    // awake and resting, set one against the other, read anywhere from less than nothing to twice a look.
    static double OfALook(Pilot game, Floor floor, Finger finger, int frames, Func<RoomBench.Frame, double> cost)
    {
        List<double> looks = new(Pairs);
        for (var pair = 0; pair < Pairs; pair++)
        {
            var awake = RoomBench.Live(game, floor, frames).Sum(cost);
            finger.IsEnabled = false;
            var resting = RoomBench.Live(game, floor, frames).Sum(cost);
            finger.IsEnabled = true;
            looks.Add(awake - resting);
        }

        return Cost.Median(looks) / (frames / Spell);
    }
}
