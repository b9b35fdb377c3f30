namespace Nooklane.Tools;

/// <summary>Gives a take its ending and brings it to the loudness that all the game's music shares.</summary>
static class Mastering
{
    const double TargetLufs = -19;
    const double CeilingDb = -1.5;

    /// <summary>A ring-out is over once it has fallen to this share of the take's peak.</summary>
    const float Inaudible = 0.004f;

    /// <param name="duration">Seconds of written music; the rest of the take is its ring-out.</param>
    public static Recording Finish(Recording take, ScoreKind kind, double duration) => Level(kind switch
    {
        ScoreKind.Loop => Wrap(take, duration),
        ScoreKind.Sound => FadeOut(take, duration + 0.6, fadeSeconds: 0.3),
        _ => FadeOut(take, duration + 2, fadeSeconds: 1.5),
    });

    static Recording FadeOut(Recording take, double latestEnd, double fadeSeconds)
    {
        var floor = Inaudible * take.Frames.Max(frame => frame.Length());
        var audible = Array.FindLastIndex(take.Frames, frame => frame.Length() > floor) + 1;
        var frames = take.Frames[..Math.Min(audible, Recording.FramesIn(latestEnd))];

        var fade = Math.Min(frames.Length, Recording.FramesIn(fadeSeconds));
        for (var left = 0; left < fade; left++) frames[^(left + 1)] *= (float)left / fade;

        return new Recording(frames);
    }

    /// <summary>Lays the ring-out over the beginning, where it would sound if the band played on.</summary>
    static Recording Wrap(Recording take, double duration)
    {
        var loop = new Vector2[Recording.FramesIn(duration)];
        for (var i = 0; i < take.Frames.Length; i++) loop[i % loop.Length] += take.Frames[i];

        // Dropping the decoder's delay leaves the sound short by as much at its end, so that much is given twice.
        return new Recording([.. loop, .. loop[..AudioClip.DecoderDelay]]);
    }

    static Recording Level(Recording take)
    {
        var decibels = Math.Min(TargetLufs - Meter.Loudness(take), CeilingDb - Meter.Peak(take));
        var gain = (float)Math.Pow(10, decibels / 20);
        return new Recording(Array.ConvertAll(take.Frames, frame => frame * gain));
    }
}
