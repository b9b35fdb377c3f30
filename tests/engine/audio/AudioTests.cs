/*
 * Checks how an AudioSource keeps time and what the Mixer makes of several sources. Playing adds a
 * source that starts by itself, the Stage's clock moves it on, and Mix pulls one buffer straight
 * from the runtime's mixer. Samples can therefore be compared with numbers worked out by hand,
 * without a sound device.
 */
namespace Nooklane.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TimeFollowsPlayPauseAndSeekAndHoldsAtTheEnd()
    {
        var source = Playing(new AudioClip("tune", length: 10));
        _stage.Run(1);
        source.Pause();
        _stage.Run(1);
        Assert.Equal(1, source.Time, 0.001);

        // A seek while paused holds: the time stays at 8 for the paused second and reaches 9 only
        // after UnPause. Three more seconds would make 12, but the clip ends at 10.
        source.Time = 8;
        _stage.Run(1);
        source.UnPause();
        _stage.Run(1);
        Assert.Equal(9, source.Time, 0.001);

        _stage.Run(3);
        Assert.Equal((10.0, false), (source.Time, source.IsPlaying));
    }

    [Fact]
    public void ALoopThatIsSwitchedOffPlaysOutItsRound()
    {
        var source = Playing(new AudioClip("tune", length: 2));
        source.Loops = true;
        // Five seconds are two rounds of 2 s and 1 s of the third. Half a second later the time is
        // 1.5, and the next second passes the end.
        _stage.Run(5);
        source.Loops = false;
        _stage.Run(0.5);
        Assert.Equal(1.5, source.Time, 0.001);

        _stage.Run(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void SourcesAddUpAtTheirVolumesAndAStopFadesWithoutAClick()
    {
        var hum = new AudioClip("hum", 1, samples: [.. Enumerable.Repeat((short)(short.MaxValue / 2), 2 * Mixer.SampleRate)]);
        var (loud, soft) = (Playing(hum), Playing(hum));
        (soft.Volume, Playing(hum).IsMuted, Mixer.MasterVolume) = (0.5f, true, 0.5f);
        // Half-scale samples give 0.5 from the loud source, 0.25 from the soft one and nothing
        // from the muted one: 0.75, halved by the master volume.
        Assert.All(Mix(), sample => Assert.Equal(0.375, sample, 0.001));

        loud.Stop();
        var fade = Mix();
        Assert.Equal(0.375, fade[0], 0.01);
        // By the buffer's end only the soft source is left, 0.25 times 0.5.
        Assert.Equal(0.125, fade[^1], 0.01);

        _stage.Runtime.SetPaused(true);
        Assert.All(Mix(), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ADecodedFileIsAsLongAsAMeasuredOneAndRubbishIsRefused()
    {
        const string Jingle = "sounds/Correct.mp3";
        var decoded = Assets.Read(Jingle, AudioClip.Decode)!;
        var (measured, rubbish) = (AudioClip.LoadAsync(Jingle), AudioClip.DecodeAsync("rubbish", new byte[500]));
        _stage.Step();

        Assert.Equal(decoded.Length, Outcome(measured)!.Length, 0.001);
        Assert.Contains(decoded.Samples.ToArray(), sample => sample > 1000);
        Assert.Null(Outcome(rubbish));
    }

    [Fact]
    public void AnUnloadedSongGoesOnInSilenceAndGivesItsMemoryBack()
    {
        var song = Assets.Read("songs/SongFirstSnow.mp3", AudioClip.Decode)!;
        // Two samples a frame, one for each channel; the tolerance is one frame of rounding.
        Assert.Equal(2 * Mixer.SampleRate * song.Length, song.Samples.Length, tolerance: 2);
        var source = Playing(song);
        _stage.Run(5);
        Assert.Contains(Mix(), sample => sample != 0);

        song.Unload();
        // A second unload must do no harm.
        song.Unload();
        Assert.True(song.Samples.IsEmpty);
        Assert.All(Mix(), sample => Assert.Equal(0, sample));
        Assert.True(source.IsPlaying);
        Assert.True(song.Length > 60);
    }

    /// <summary>
    /// Result would block on an unfinished task, so a Step comes before it.
    /// </summary>
    static T Outcome<T>(Task<T> finished) => finished.Result;

    AudioSource Playing(AudioClip clip) => _stage.World.Add(new AudioSource { Clip = clip, PlaysOnCreate = true });

    float[] Mix()
    {
        var buffer = new float[512];
        _stage.Runtime.Mixer.Mix(buffer);
        return buffer;
    }
}
