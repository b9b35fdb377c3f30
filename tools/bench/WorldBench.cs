/*
 * Measures one finished game in three places in turn: a room, the map, then an episode. Figures
 * are yielded as they are asked for, so the map's frames have all been taken before the game
 * leaves for the episode.
 */
using System.Diagnostics;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tools;

/// <summary>The camera's capture of a full room, then the map and an episode, each left to live.</summary>
static class WorldBench
{
    public static IEnumerable<Figure> Measure(Floor floor)
    {
        using var game = SaveBench.FinishedGame();
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        RoomBench.Live(game, floor);

        var start = Stopwatch.GetTimestamp();
        // The picture is disposed of before the clock is read, so capture, encoding and release
        // all count.
        using (var picture = Screen.Capture()) picture.EncodeJpeg();
        yield return new("First screenshot of a room", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms", Budget: 1000);

        HubEvents.TravelButtonClicked!();
        foreach (var figure in Living("Map", game, floor)) yield return figure;

        MapController.LeaveFor(App.CurrentTables.Episodes[0].Id);
        foreach (var figure in Living("Episode", game, floor)) yield return figure;
    }

    static IEnumerable<Figure> Living(string name, Pilot game, Floor floor)
    {
        // These 900 frames are thrown away: they take in the change of scene just asked for and
        // first-time work, which would raise the averages.
        RoomBench.Live(game, floor);
        var empty = new EmptyBeside(floor);
        var frames = RoomBench.Live(game, floor, empty: empty);
        yield return new($"{name}: update", frames.Average(frame => frame.Update), "ms", Budget: 0.3);
        foreach (var figure in empty.Figures(name, frames.Average(frame => frame.Drawing))) yield return figure;
    }
}
