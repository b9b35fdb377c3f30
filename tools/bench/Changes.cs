using System.Diagnostics;

namespace Nooklane.Tools;

static class Changes
{
    const int FramesToSettle = 200, FramesBetweenChanges = 10;

    /// <summary>How long each change takes together with the frame that first shows it, with some play in between.</summary>
    public static List<double> Milliseconds<T>(Pilot game, Floor floor, IEnumerable<T> choices, Action<T> change)
    {
        Play(FramesToSettle);
        return [.. choices.Select(Measure)];

        double Measure(T choice)
        {
            Play(FramesBetweenChanges);
            var start = Stopwatch.GetTimestamp();
            change(choice);
            Play(frames: 1);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Step();
                floor.Present(game.Runtime.Draw);
            }
        }
    }
}
