/*
 * Measures a recording's peak, loudness and longest silence. Mastering sets its gain from the
 * first two. Loudness filters the sound, then averages the power of its louder blocks;
 * LongestSilence works on unfiltered power.
 */
namespace Nooklane.Tools;

static class Meter
{
    const double SilenceDb = -55;

    // The two stages of K-weighting, at 44.1 kHz.
    static readonly Biquad HeadShelf = new(1.530841f, -2.650980f, 1.169079f, -1.663655f, 0.712595f);
    static readonly Biquad RumbleCut = new(1, -2, 1, -1.989170f, 0.989199f);

    /// <summary>The highest sample, in dB of full scale.</summary>
    public static double Peak(Recording recording) =>
        20 * Math.Log10(recording.Frames.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y))));

    /// <summary>Gated loudness in LUFS, after ITU-R BS.1770: blocks of 0.4 s, one every 0.1 s.</summary>
    public static double Loudness(Recording recording)
    {
        var weighted = new Recording(RumbleCut.Filter(HeadShelf.Filter(recording.Frames)));
        var tenths = weighted.Power(0.1);
        var blocks = tenths.Select((_, start) => tenths.Skip(start).Take(4).Sum() / 4).ToList();
        // A tenth of the mean power is 10 dB below it. Powers of 1, 1 and 0.01 average 0.67, so
        // the gate is 0.067 and the quiet block drops out. The loudest block always passes.
        var gate = blocks.Average() / 10;
        return Decibels(blocks.Where(power => power >= gate).Average()) - 0.691;
    }

    /// <summary>In seconds.</summary>
    public static double LongestSilence(Recording recording)
    {
        const double blockSeconds = 0.05;
        int run = 0, longest = 0;

        foreach (var power in recording.Power(blockSeconds))
        {
            // Pure silence has a power of 0, which becomes negative infinity and so counts as
            // silent.
            run = Decibels(power) < SilenceDb ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return longest * blockSeconds;
    }

    static double Decibels(double power) => 10 * Math.Log10(power);

    sealed record Biquad(float B0, float B1, float B2, float A1, float A2)
    {
        public Vector2[] Filter(Vector2[] input)
        {
            var output = new Vector2[input.Length];
            Vector2 first = default, second = default;

            for (var i = 0; i < input.Length; i++)
            {
                output[i] = B0 * input[i] + first;
                // This needs the previous frame's second, so it has to run before second is
                // replaced.
                first = B1 * input[i] - A1 * output[i] + second;
                second = B2 * input[i] - A2 * output[i];
            }

            return output;
        }
    }
}
