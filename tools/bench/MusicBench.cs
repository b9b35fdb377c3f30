/*
 * Compares each song's note times with the onsets in its recording, then plays the longest chart
 * through twice and reports the frames of the second pass. Play drives the game by itself, one
 * step and one shown frame at a time, until no note is left. EmptyBeside slips empty frames into
 * the same window between them, and its average sets the drawing budget.
 */
using Nooklane.Foundation;
using Nooklane.Minigames;
using Nooklane.Minigames.Music;

namespace Nooklane.Tools;

/// <summary>The rhythm game: whether its notes fall on sounds, and what a frame of its longest chart costs.</summary>
static class MusicBench
{
    public static IEnumerable<Figure> Measure(Floor floor)
    {
        using var game = SaveBench.FinishedGame();
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        HubEvents.LaunchMiniGameScene!(SceneIndex.GAME_MUSIC);
        game.Reach("Start Song");

        var charts = MusicGameEvents.GetSongsList!()
            .ToDictionary(song => song, song => SongTimings.Parse(song.SongTimings!).timings);
        foreach (var (song, notes) in charts)
        {
            var heard = Recording.FromMp3(Path.Combine(AppContext.BaseDirectory, $"content/songs/{song.ClipResourceName}.mp3"));
            var distance = Onsets.MedianDistance(heard, notes.Select(note => (double)note.time));
            // The distance is in seconds, so 0.02 becomes 20 ms and just meets the budget.
            yield return new($"{song.Identifier}: note to onset", 1000 * distance, "ms", Budget: 20);
        }

        var longest = charts.MaxBy(chart => chart.Value.Count).Key;
        // This pass gets an EmptyBeside of its own, so that its slower, early samples stay out of
        // the average behind the budget.
        Play(game, floor, longest, new EmptyBeside(floor)); // To warm up.
        var empty = new EmptyBeside(floor);
        var frames = Play(game, floor, longest, empty);
        yield return new("Longest chart: update", frames.Average(frame => frame.Update), "ms", Budget: 0.3);
        foreach (var figure in empty.Figures("Longest chart", frames.Average(frame => frame.Drawing))) yield return figure;
    }

    /// <summary>Hits every note of a song, and answers the milliseconds of each frame.</summary>
    static List<(double Update, double Drawing)> Play(Pilot game, Floor floor, Song song, EmptyBeside empty)
    {
        MusicGameEvents.OnLoadSong!(song.Identifier);
        game.Tap("Start Song");

        List<(double, double)> frames = [];
        var rules = Scenes.Find<MusicGameController>()!;
        while (rules.CurrentTiming is { } next)
        {
            // Kept outside both timings, or the empty frames would count as the screen's.
            empty.BeforeFrame();
            var update = Cost.Once(() =>
            {
                game.Step();
                // The note was read before the step, so it is hit in the first frame whose song
                // time has reached it, and a frame hits one note at most.
                if (MusicGameEvents.GetCurrentSongTime!() >= next.time) MusicGameEvents.OnSwipeShape!(next.shape);
            });
            frames.Add((update, Cost.Once(() => floor.Present(game.Runtime.Draw))));
        }

        return frames;
    }
}
