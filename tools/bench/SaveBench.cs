/*
 * Times the autosave of a finished game, and makes games from a prepared save for other benches to
 * start from. The save is written into the host's files before the Pilot is built on that host, so
 * that it is there when the game loads.
 */
using System.Diagnostics;
using Nooklane.Foundation;
using Nooklane.Tutorial;

namespace Nooklane.Tools;

static class SaveBench
{
    public static IEnumerable<Figure> Measure()
    {
        using var game = FinishedGame();
        game.Run(1);
        yield return new("First autosave of a finished game, main thread", Autosave(), "ms", 3);
        yield return new("Later autosaves, main thread", BenchCommand.Median(21, Autosave), "ms", 3);

        double Autosave()
        {
            var start = Stopwatch.GetTimestamp();
            App.Current.GameSave.IntervalSave();
            // Read before the step, so that only the save call is timed; the step then moves the
            // game on before the next save.
            var spent = Stopwatch.GetElapsedTime(start);
            game.Step();
            return spent.TotalMilliseconds;
        }
    }

    /// <summary>The game of a player who owns nothing yet, and is past the tutorial.</summary>
    public static Pilot UnguidedGame(HeadlessHost host)
    {
        var save = NewPlayer.Record();
        TutorialManager.SkipAll(save);
        host.Files.WriteText(Constants.SaveFileName, JsonSerializer.Serialize(save));
        // Returned without waiting for loading: the caller has to step the game until what it
        // needs is there.
        return new Pilot(NooklaneGame.Setup, host);
    }

    /// <summary>The game of a player who owns everything, with its loading completed.</summary>
    public static Pilot FinishedGame(HeadlessHost? host = null)
    {
        var game = new Pilot(NooklaneGame.Setup, WithFinishedSave(host ?? new HeadlessHost()));
        game.RunUntil(() => App.Current.IsLoadingCompleted);
        return game;
    }

    public static HeadlessHost WithFinishedSave(HeadlessHost host)
    {
        host.Files.WriteText(Constants.SaveFileName, SaveSwitchCheatButton.CompletedSaveData);
        return host;
    }
}
