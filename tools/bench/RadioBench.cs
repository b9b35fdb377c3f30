using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tools;

/// <summary>Changes of song with real decoding, each asked for twice before the first can load.</summary>
static class RadioBench
{
    const int Changes = 5;

    public static IEnumerable<Figure> Measure()
    {
        using var game = SaveBench.UnguidedGame(new HeadlessHost { HasAudience = true, WaitsForBackground = false });
        var player = Scenes.Find<RadioPlayer>()!.SoundPlayer;
        while (!RoomEvents.IsRoomLoaded) SlowFrame();
        Change(SlowFrame);

        yield return new("Song change: longest frame", BenchCommand.Median(Changes, () => Change(SlowFrame)), "ms", Budget: 5);

        var (besides, longest) = (GC.GetTotalMemory(forceFullCollection: true) - Bytes(), Bytes());
        // Frames give the decoder time, as in play: back to back, with a full collection every tenth, it would hardly move.
        var peak = Enumerable.Range(0, Changes).Max(_ => Change(() =>
        {
            SlowFrame();
            longest = Math.Max(longest, Bytes());
            return Time.Frame % 10 == 0 ? GC.GetTotalMemory(forceFullCollection: true) : 0;
        }));
        yield return new("Song change: songs in memory", Math.Round((peak - besides) / longest, 1), "", Budget: 2);

        double Bytes() => (player.AudioSource.Clip?.Samples.Length ?? 0) * sizeof(short);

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
}
