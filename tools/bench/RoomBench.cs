using System.Diagnostics;
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>Each room with all its furniture, the girl and four pets, living its life.</summary>
static class RoomBench
{
    const int Frames = 900, QuietMinute = 60 * 30;

    public static IEnumerable<Figure> Measure(Floor floor)
    {
        // Pictures are made as each room loads, as for a player; without an audience the songs are only timed, not decoded.
        using var game = SaveBench.FinishedGame(new HeadlessHost { MakesPicturesAhead = true });
        foreach (var room in RoomScene.All)
        {
            game.RunUntil(() => RoomEvents.IsRoomLoaded);
            RoomEvents.LoadRoom!(room.Id);
            game.Run(seconds: 3);
            for (var warmUp = 0; warmUp < 3; warmUp++) Live(game, floor);

            // A whole quiet minute: the coin counter counts for most of each second, and what it allocates then counts too.
            var empty = new EmptyBeside(floor);
            var frames = Live(game, floor, QuietMinute, empty);
            var name = $"Fullest {Path.GetFileName(room.Art)}";
            yield return new($"{name}: update", frames.Average(frame => frame.Update), "ms", Budget: 0.3);
            yield return new($"{name}: allocated at rest, a second", frames.Sum(frame => frame.Bytes) / 60, "B", Budget: 0);
            foreach (var figure in empty.Figures(name, frames.Average(frame => frame.Drawing))) yield return figure;
        }
    }

    // Frames follow one another as in play: only what changes between them is painted, so a still picture would cost nothing.
    // The empty window's frames, when asked for, come between them and are not counted in theirs.
    public static List<Frame> Live(Pilot game, Floor floor, int count = Frames, EmptyBeside? empty = null)
    {
        List<Frame> frames = new(count);
        Action<Easel> draw = game.Runtime.Draw;
        while (frames.Count < count)
        {
            empty?.BeforeFrame();
            var (allocated, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            game.Step();
            var update = Stopwatch.GetElapsedTime(start);
            floor.Present(draw);
            var drawing = Stopwatch.GetElapsedTime(start) - update;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            frames.Add(new Frame(update.TotalMilliseconds, drawing.TotalMilliseconds, bytes));
        }

        return frames;
    }

    public readonly record struct Frame(double Update, double Drawing, double Bytes)
    {
        public double Milliseconds => Update + Drawing;
    }
}
