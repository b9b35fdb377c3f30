namespace Nooklane.Engine;

/// <summary>Plays one clip at a time, and one-shots beside it, until it is destroyed.</summary>
public sealed class AudioSource : Component
{
    // A song follows a song all day: the source's voices that it stopped are played again once the mixer has let go of them.
    const int KeptVoices = 2;

    readonly List<Voice> _stopped = new(KeptVoices);
    Voice? _voice;
    double _startAt;

    /// <summary>Setting another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    public bool PlaysOnCreate { get; init; }
    public float Volume { get; set => Tune(ref field, Math.Clamp(value, 0, 1)); } = 1;
    public bool IsMuted { get; set => Tune(ref field, value); }
    public bool Loops { get; set => Tune(ref field, value); }
    public bool IsPlaying => _voice is { IsPaused: false, HasEnded: false };

    /// <summary>
    /// The seconds of the clip that have been heard: smooth from frame to frame, and holding at the clip's end.
    /// Setting it seeks, or while stopped says where the next play begins.
    /// </summary>
    public double Time
    {
        get => _voice?.Time ?? _startAt;
        set
        {
            var (wasPlaying, wasPaused) = (IsPlaying, _voice is { IsPaused: true });
            Stop();
            _startAt = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (wasPlaying || wasPaused) Play();
            if (wasPaused) Pause();
        }
    }

    static Mixer Mixer => Runtime.Current.Mixer;
    float Gain => IsMuted ? 0 : Volume;

    /// <summary>Plays the clip from its start, or from a time set since it stopped.</summary>
    public void Play()
    {
        var start = _startAt;
        Stop();
        if (Clip is null) return;

        _voice = ReusedVoice()?.Restart(Clip, start) ?? new Voice(Clip, start);
        (_voice.Volume, _voice.Loops) = (Gain, Loops);
        Mixer.Add(_voice);
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null) Mixer.Add(new Voice(clip, 0) { Volume = Gain * volume });
    }

    public void Pause() => _voice?.IsPaused = true;

    public void UnPause() => _voice?.IsPaused = false;

    public void Stop()
    {
        if (_voice is not null)
        {
            _voice.IsStopped = true;
            if (_stopped.Count < KeptVoices) _stopped.Add(_voice);
        }

        (_voice, _startAt) = (null, 0);
    }

    protected override void OnCreate()
    {
        if (PlaysOnCreate) Play();
    }

    protected override void OnDestroy() => Stop();

    Voice? ReusedVoice()
    {
        var free = _stopped.FindIndex(static voice => !voice.IsMixed);
        if (free < 0) return null;
        var voice = _stopped[free];
        _stopped.RemoveAt(free);
        return voice;
    }

    void Tune<T>(ref T setting, T value)
    {
        setting = value;
        if (_voice is null or { HasEnded: true }) return;
        lock (Mixer.Gate)
        {
            _voice.Rewind();
            (_voice.Volume, _voice.Loops) = (Gain, Loops);
        }
    }
}
