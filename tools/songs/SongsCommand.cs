namespace Nooklane.Tools;

/// <summary>
/// <c>songs [--charts] [id ...]</c>: records every score, or the named ones, as an MP3 beside it, and writes the rhythm game's
/// charts. With <c>--charts</c> it writes the charts alone, against the MP3s as they are.
/// </summary>
static class SongsCommand
{
    const string ChartsOnly = "--charts";

    public static int Run(string[] args)
    {
        try
        {
            var library = ScoreLibrary.Find();
            var isChartsOnly = args.Contains(ChartsOnly);
            var scores = library.Select([.. args.Where(arg => arg != ChartsOnly)]);
            using var studio = Studio.Open(isScoreOnly: isChartsOnly);

            foreach (var score in scores)
            {
                if (isChartsOnly) Chart(studio.Perform(score), Recording.FromMp3(score.Mp3Path), score, library);
                else Produce(score, studio, library);
            }

            return 0;
        }
        catch (SongsException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void Produce(Score score, Studio studio, ScoreLibrary library)
    {
        var performance = studio.Perform(score);
        var master = Mastering.Finish(studio.Record(performance), score.Kind, performance.Duration);
        studio.Encode(master, score.Mp3Path);

        // Everything is measured on what the player will hear, not on what went into the encoder.
        var heard = Recording.FromMp3(score.Mp3Path);
        Console.WriteLine(
            $"{score.Id,-18} {heard.Duration,6:F1} s   peak {Meter.Peak(heard),5:F1} dB   " +
            $"loudness {Meter.Loudness(heard):F1} LUFS   longest silence {Meter.LongestSilence(heard):F2} s");

        Chart(performance, heard, score, library);
    }

    static void Chart(Performance performance, Recording heard, Score score, ScoreLibrary library)
    {
        foreach (var order in library.ChartsOf(score))
        {
            var chart = Choreographer.Arrange(performance.Tune, order.Difficulty);
            File.WriteAllText(library.ChartPath(order), chart.ToJson());

            var distance = Onsets.MedianDistance(heard, chart.timings.Select(note => (double)note.time));
            Console.WriteLine($"  {order.Id}: {chart.timings.Count} notes, a median of {distance * 1000:F1} ms from an onset");
        }
    }
}

/// <summary>A failure that the author can put right; its message says how.</summary>
sealed class SongsException(string message) : Exception(message);
