using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tools;

/// <summary>Changes of song with real decoding, each asked for twice before the first can load.</summary>
static class RadioBench
{
    const int Changes = 5;

    const int Minutes = 60;

    static readonly string[] HourFigures =
    [
        "Radio's hour: songs it never played", "Radio's hour: memory after the first minute",
        "Radio's hour: growth of the process after that",
    ];

    public static IEnumerable<Figure> Measure()
    {
        using var game = SaveBench.UnguidedGame(new HeadlessHost { HasAudience = true, WaitsForBackground = false });
        var player = Scenes.Find<RadioPlayer>()!.SoundPlayer;
        while (!RoomEvents.IsRoomLoaded) SlowFrame();
        Change(SlowFrame);

        yield return new("Song change: longest frame", BenchCommand.Median(Changes, () => Change(SlowFrame)), "ms", Budget: 5);

        // Samples held at the highest, against what the longest song heard would take whole. Frames give the decoder time,
        // as in play: back to back, it would hardly move.
        var (besides, longest) = (AudioClip.SampleBytes - Held(), WholeSong());
        var peak = Enumerable.Range(0, Changes).Max(_ => Change(() =>
        {
            SlowFrame();
            longest = Math.Max(longest, WholeSong());
            return Held();
        }));
        yield return new("Song change: songs in memory", Math.Round((peak - besides) / longest, 1), "", Budget: 2);

        double Held() => AudioClip.SampleBytes;
        double WholeSong() => (player.AudioSource.Clip?.Length ?? 0) * Mixer.SampleRate * 2 * sizeof(short);

        foreach (var figure in Alone.Measure("radio hour", HourFigures)) yield return figure;

        double SlowFrame()
        {
            Thread.Sleep(2);
            return Cost.Once(() => game.Step());
        }

        // The highest reading of any frame, from two quick presses until the song has faded in.
        double Change(Func<double> frame)
        {
            RadioEvents.Next!();
            RadioEvents.Next!();
            var highest = 0.0;
            while (player.IsLoadingSong || player.IsChangingSong) highest = Math.Max(highest, frame());
            return highest;
        }
    }

    /// <summary>
    /// An hour of the game's clock with the radio on in a full room, every song decoded as in the window and let go as the
    /// radio moves on: the process's memory after the first minute, and at its highest after that. It is read as it stands,
    /// as the player's system shows it: a forced collection would free what the game leaves to the collector.
    /// </summary>
    public static IEnumerable<Figure> Hour()
    {
        using var game = SaveBench.FinishedGame(new HeadlessHost { HasAudience = true });
        game.KeepsLog = false;
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        HashSet<string> heard = [];
        Play(minutes: 1);
        var (first, highest) = (Megabytes(), 0.0);
        for (var minute = 1; minute < Minutes; minute++)
        {
            Play(minutes: 1);
            highest = Math.Max(highest, Megabytes());
        }

        var unheard = App.CurrentTables.Songs.Count(song => !heard.Contains(song.Id));
        yield return new(HourFigures[0], unheard, "", Budget: 0);
        yield return new(HourFigures[1], first, "MB");
        yield return new(HourFigures[2], highest - first, "MB", Budget: 10);

        void Play(int minutes)
        {
            for (var second = 0; second < 60 * minutes; second++)
            {
                game.Run(seconds: 1);
                heard.Add(RadioPlayer.Instance.CurrentPlayingSong);
            }
        }
    }

    static double Megabytes() => Environment.WorkingSet / 1e6;
}
