namespace Nooklane.Tools;

/// <summary>Finds where sounds begin by listening alone, to check charts against.</summary>
static class Onsets
{
    const double BlockSeconds = 0.001;

    /// <summary>Blocks compared on either side of a moment: enough to smooth over the waveform of a low note.</summary>
    const int Window = 12;

    /// <summary>Blocks on either side within which only the steepest rise counts.</summary>
    const int Spacing = 80;

    const double LeastRise = 1.8;

    /// <summary>The median of the seconds from each of the times to the onset nearest to it.</summary>
    public static double MedianDistance(Recording recording, IEnumerable<double> times)
    {
        var onsets = Find(recording).DefaultIfEmpty(double.PositiveInfinity).ToList();
        var distances = times.Select(time => onsets.Min(onset => Math.Abs(onset - time))).Order().ToList();
        return distances[distances.Count / 2];
    }

    static IEnumerable<double> Find(Recording recording)
    {
        // The difference of neighbouring frames favours the bright attack of a note over the notes still ringing.
        var power = new Recording([.. recording.Frames.Zip(recording.Frames.Skip(1), (a, b) => b - a)]).Power(BlockSeconds);

        var rise = new double[power.Length];
        for (var i = Window; i < power.Length - Window; i++)
            rise[i] = power[i..(i + Window)].Sum() / (power[(i - Window)..i].Sum() + 1e-9);

        for (var i = Spacing; i < rise.Length - Spacing; i++)
        {
            if (rise[i] > LeastRise && rise[i] == rise[(i - Spacing)..(i + Spacing)].Max())
                yield return (double)i * Recording.FramesIn(BlockSeconds) / Recording.Rate;
        }
    }
}
