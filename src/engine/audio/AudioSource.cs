namespace Nooklane.Engine;

/// <summary>Plays one clip at a time, and one-shots beside it, until it is destroyed.</summary>
public sealed class AudioSource : Component
{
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
        if (Clip is not null) Mixer.Add(_voice = new Voice(Clip, start) { Volume = Gain, Loops = Loops });
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null) Mixer.Add(new Voice(clip, 0) { Volume = Gain * volume });
    }

    public void Pause() => _voice?.IsPaused = true;

    public void UnPause() => _voice?.IsPaused = false;

    public void Stop()
    {
        _voice?.IsStopped = true;
        (_voice, _startAt) = (null, 0);
    }

    protected override void OnCreate()
    {
        if (PlaysOnCreate) Play();
    }

    protected override void OnDestroy() => Stop();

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
