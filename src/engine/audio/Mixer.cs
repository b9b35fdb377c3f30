namespace Nooklane.Engine;

/// <summary>Sums what plays into stereo samples. The host pulls them, from any thread.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    readonly List<Voice> _voices = [];

    // Where a voice copies the frames it mixes from. Only the thread that mixes, with the gate held, uses it.
    short[] _frames = new short[2 * 1024];

    public static float MasterVolume
    {
        get => Runtime.Current.Mixer.Volume;
        set => Runtime.Current.Mixer.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>
    /// All the sound handed to the host so far, in seconds. It stands still while the host is asked for its lag.
    /// </summary>
    public double Mixed { get; private set; }

    internal bool IsPaused { get; set; }

    /// <summary>Guards the voices against the thread that mixes.</summary>
    internal Lock Gate { get; } = new();

    float Volume { get; set; } = 1;

    /// <summary>Fills a buffer with the next sound, left and right in turn.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (Gate)
        {
            Mixed += buffer.Length / 2.0 / SampleRate;
            if (IsPaused) return;
            foreach (var voice in _voices) voice.MixInto(buffer, Volume, ref _frames);
        }

        foreach (ref var sample in buffer) sample = Math.Clamp(sample, -1, 1);
    }

    internal void Add(Voice voice)
    {
        lock (Gate) _voices.Add(voice);
        voice.IsMixed = true;
    }

    /// <summary>Lets time pass without making any sound.</summary>
    internal void Skip(double seconds)
    {
        if (IsPaused) return;
        foreach (var voice in _voices) voice.Skip(seconds);
    }

    internal void UpdateClocks(IHost host)
    {
        lock (Gate)
        {
            var lag = host.SoundLag;
            foreach (var voice in _voices)
            {
                voice.UpdateClock(lag);
                voice.KeepAhead();
            }

            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].HasEnded) continue;
                _voices[i].IsMixed = false;
                _voices.RemoveAt(i);
            }
        }
    }
}

/// <summary>One playing of one clip. Positions are in seconds and keep growing when it loops.</summary>
sealed class Voice
{
    AudioClip _clip;
    double _mixed;
    float? _gain;

    public Voice(AudioClip clip, double start) => (_clip, _mixed, Heard) = (clip, start, start);

    public float Volume { get; set; }
    public bool Loops { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }

    /// <summary>Whether the mixer holds it. Only the main thread sets it, and another playing can use it once it is false.</summary>
    public bool IsMixed { get; set; }

    /// <summary>How far the listener has got. It never runs backwards.</summary>
    public double Heard { get; private set; }

    public bool HasEnded => (IsStopped && _gain is null or 0) || (!Loops && Heard >= _clip.Length);
    public double Time => Loops ? Heard % _clip.Length : Math.Min(Heard, _clip.Length);

    bool IsHeld => IsPaused || IsStopped;

    public void Skip(double seconds) => _mixed += IsHeld ? 0 : seconds;

    public void UpdateClock(double lag) => Heard = IsHeld ? Heard : Math.Max(Heard, _mixed - lag);

    /// <summary>Makes it a new playing, of another clip or the same; only once the mixer has let go of it.</summary>
    public Voice Restart(AudioClip clip, double start)
    {
        (_clip, _mixed, Heard, _gain) = (clip, start, start, null);
        (IsPaused, IsStopped) = (false, false);
        return this;
    }

    /// <summary>Forgets the loops already played, so that switching looping off ends with the current one.</summary>
    public void Rewind() => (_mixed, Heard) = (_mixed - (Heard - Time), Time);

    /// <summary>Has a streamed clip decode what comes after the place that is mixed.</summary>
    public void KeepAhead()
    {
        if (HasEnded) return;
        var frames = _clip.Frames;
        var place = (long)(_mixed * _clip.SampleRate);
        if (frames > 0 && (Loops || place < frames)) _clip.KeepAhead((int)(place % frames));
    }

    // The gain glides across each buffer, also into a pause or a stop: a step would be heard as a click.
    public void MixInto(Span<float> buffer, float masterVolume, ref short[] copied)
    {
        lock (_clip.Gate) MixInto(buffer, masterVolume, _clip.Frames, ref copied);
    }

    void MixInto(Span<float> buffer, float masterVolume, int clipFrames, ref short[] copied)
    {
        var (frames, target) = (buffer.Length / 2, IsHeld ? 0 : Volume * masterVolume / short.MaxValue);
        var gain = _gain ?? target;
        _gain = target;
        if (IsHeld && gain == 0) return;

        var glide = (target - gain) / frames;
        var (position, step) = (_mixed * _clip.SampleRate, (double)_clip.SampleRate / Mixer.SampleRate);
        _mixed += (double)frames / Mixer.SampleRate;
        if (clipFrames == 0 || (!Loops && position >= clipFrames)) return;

        // The place in the clip is kept as a whole frame and a share of the next: a division for each sample costs more
        // than all the rest of the mixing. The frames that this buffer reaches are copied out first, round from the end to
        // the start; without a loop, the mixing stops at the end.
        var whole = Math.Floor(position);
        var (here, between) = ((int)((long)whole % clipFrames), position - whole);
        var reached = (int)Math.Ceiling(between + frames * step) + 2;
        if (copied.Length < 2 * reached) copied = new short[2 * reached];
        var samples = copied.AsSpan(0, 2 * reached);
        _clip.Read(here, samples);

        var (at, end) = (0, Loops ? int.MaxValue : clipFrames - here);
        for (var i = 0; i < frames && at < end; i++, gain += glide)
        {
            var share = (float)between;
            buffer[2 * i] += float.Lerp(samples[2 * at], samples[2 * at + 2], share) * gain;
            buffer[2 * i + 1] += float.Lerp(samples[2 * at + 1], samples[2 * at + 3], share) * gain;
            for (between += step; between >= 1; between--) at++;
        }
    }
}
