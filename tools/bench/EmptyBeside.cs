using System.Diagnostics;

namespace Nooklane.Tools;

/// <summary>
/// The empty window's frames, shown a few at a time between a screen's own in the same window, so that the screen's drawing
/// is set against the empty window's at the same moments. Measured once, the empty window read anywhere from 0.5 to 1.3 ms
/// from one run to the next: painting it holds still, but handing the picture to the display's server takes 0.3 ms in one
/// second and 1 ms in the next, and the machine is shared.
/// </summary>
sealed class EmptyBeside(Floor floor)
{
    /// <summary>What a frame of a screen may cost to draw and show, against a frame of the empty window.</summary>
    const double Factor = 2.5;

    // Short turns, so that both sides meet the same moods of the machine; a few empty frames a turn, so that the screen's
    // own first frame after them, whose memory they have stirred, is one in thirty.
    const int FramesATurn = 30, EmptyFramesATurn = 6;

    readonly List<double> _milliseconds = [];
    int _frames;

    /// <summary>The milliseconds of an empty frame, on average, as a screen's drawing is given.</summary>
    public double Milliseconds => _milliseconds.Count == 0 ? double.NaN : _milliseconds.Average();

    /// <summary>Call it before each of the screen's frames.</summary>
    public void BeforeFrame()
    {
        if (_frames++ % FramesATurn != 0) return;
        for (var i = 0; i < EmptyFramesATurn; i++)
        {
            var start = Stopwatch.GetTimestamp();
            floor.PresentEmpty();
            _milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>The screen's drawing, a frame on average, against its budget, and the empty window's beside it.</summary>
    public IEnumerable<Figure> Figures(string name, double drawing) =>
    [
        new($"{name}: drawing", drawing, "ms", Factor * Milliseconds),
        new($"{name}: the empty window beside it", Milliseconds, "ms"),
    ];
}
