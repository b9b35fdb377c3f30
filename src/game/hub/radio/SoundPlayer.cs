using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>What the player is meant to do. Music that fades into a pause still sounds, and is already paused.</summary>
public enum SoundPlayerState
{
    Playing = 0,
    Paused = 1,
    Stopped = 2,
}

/// <summary>
/// Plays music on one audio source, and fades between songs, pauses and volumes. One fade runs at a time, a step each
/// frame, and two songs at most are in memory: the one that is heard and the one that is to follow it. A change of song
/// makes no garbage on the main thread, for the radio changes song all day.
/// </summary>
public sealed class SoundPlayer : BaseBehaviour, IMutedByAdverts
{
    const float NearEnough = 0.01f;

    // Made with room for the clip set aside and the one still on the source, which the first change of song would grow.
    readonly List<AudioClip> _unusedClips = new(2);
    readonly Dictionary<string, float> _volumeOverrides = [];
    readonly SongLoad _load = new();
    AudioClip? _currentClip;
    Fade _fade;
    int _latestLoad;
    bool _isSwapDue;

    /// <summary>Once the song last asked for has loaded, and is the current clip.</summary>
    public event Action? SongLoaded;

    public required AudioSource AudioSource { get; init; }

    /// <summary>In full volumes a second.</summary>
    public float MusicFadeSpeed { get; init; } = 0.5f;

    public SoundPlayerState State { get; set; }

    /// <summary>The song that is loaded, or loading.</summary>
    public string CurrentSong { get; set; } = "";

    public bool IsChangingSong { get; private set; }
    public bool IsLoadingSong { get; private set; }
    public bool IsLooping => AudioSource.Loops;

    public bool IsSongComplete =>
        !IsLooping && !IsLoadingSong && !IsChangingSong && !_isSwapDue
        && AudioSource.Time >= _currentClip?.Length - MusicFadeSpeed / 2;

    float TargetVolume
    {
        get
        {
            var product = 1f;
            foreach (var factor in _volumeOverrides.Values) product *= factor;
            return product;
        }
    }

    /// <summary>A silent player on a node of its own, whose first song fades in.</summary>
    public static SoundPlayer Build(bool loops = false)
    {
        var source = new AudioSource { Volume = 0, Loops = loops };
        return new SoundPlayer { AudioSource = source }.With(source);
    }

    public void SetClip(AudioClip clip) => (_currentClip, CurrentSong) = (clip, clip.Name);

    /// <summary>
    /// Starts loading the song to play next, without starting it; it becomes the current clip once loaded. Answers the
    /// load's number, which a later load replaces.
    /// </summary>
    public int LoadClip(string? songId)
    {
        IsLoadingSong = true;
        CurrentSong = songId ?? "";
        SetAsideCurrentClip();
        ClearUnusedClips();

        // A load under way is followed by this one once it has ended.
        _load.TryStart(CurrentSong);
        return ++_latestLoad;
    }

    /// <summary>As <see cref="LoadClip"/>, awaited. False when a later load has taken its place.</summary>
    public async Task<bool> LoadAndSetClipAsync(string? songId)
    {
        var load = LoadClip(songId);
        await Wait.Until(() => !IsLoadingSong || load != _latestLoad).WhileAlive(this);
        return load == _latestLoad;
    }

    /// <summary>Fades out whatever is heard, and the current clip in from its start.</summary>
    public void PlayFade()
    {
        _isSwapDue = true;
        Enter(SoundPlayerState.Playing, Fade.In);
    }

    /// <summary>Starts the current clip at once, at the volume as it stands.</summary>
    public void Play()
    {
        Enter(SoundPlayerState.Playing);
        StartCurrentClip();
    }

    /// <summary>Goes on where it paused, or with the song that the pause kept from starting.</summary>
    public void Resume()
    {
        if (!_isSwapDue) AudioSource.UnPause();
        Enter(SoundPlayerState.Playing, Fade.In);
    }

    public void Pause()
    {
        AudioSource.Pause();
        Enter(SoundPlayerState.Paused);
    }

    public void PauseFade() => Enter(SoundPlayerState.Paused, Fade.IntoPause);

    public void Stop()
    {
        AudioSource.Stop();
        Enter(SoundPlayerState.Stopped);
    }

    public void MuteAudioSource(bool isMute) => AudioSource.IsMuted = isMute;

    public void SetLooping(bool active) => AudioSource.Loops = active;

    public void AddVolumeOverride(string key, float volume)
    {
        _volumeOverrides[key] = volume;
        FollowOverrides();
    }

    public void RemoveVolumeOverride(string key)
    {
        if (_volumeOverrides.Remove(key)) FollowOverrides();
    }

    /// <summary>Frees the replaced clips, but for one that is still on the source.</summary>
    public void ClearUnusedClips()
    {
        for (var i = _unusedClips.Count - 1; i >= 0; i--)
        {
            var clip = _unusedClips[i];
            if (clip == AudioSource.Clip) continue;
            ResourceLoader.UnloadClip(clip);
            _unusedClips.RemoveAt(i);
        }
    }

    protected override void OnLoadingCompleted()
    {
        _volumeOverrides["SoundPlayer.main"] = 1;
        State = AudioSource.PlaysOnCreate ? SoundPlayerState.Playing : SoundPlayerState.Stopped;
        if (AudioSource.Clip is { } clip) SetClip(clip);
    }

    protected override void OnFrame()
    {
        if (IsLoadingSong && !_load.IsRunning) TakeLoadedSong();
    }

    // After every frame hook, as a routine would step.
    protected override void OnLateFrame() => StepFade(Time.Delta);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _load.Abandon();
    }

    // A song asked for while another loaded is loaded next; what was loaded meanwhile is let go.
    void TakeLoadedSong()
    {
        var clip = _load.Take();
        if (_load.Song != CurrentSong)
        {
            if (clip is not null) ResourceLoader.UnloadClip(clip);
            _load.TryStart(CurrentSong);
            return;
        }

        _currentClip = clip;
        IsLoadingSong = false;
        _isSwapDue = true;
        SongLoaded?.Invoke();
    }

    void Enter(SoundPlayerState state, Fade fade = Fade.None)
    {
        State = state;
        IsChangingSong &= state == SoundPlayerState.Playing && fade != Fade.None;
        _fade = fade;
        StepFade(seconds: 0);
    }

    // A fade into a pause is left to finish: resuming finds the new volume anyway.
    void FollowOverrides()
    {
        if (State == SoundPlayerState.Playing) Enter(State, Fade.In);
        else if (!AudioSource.IsPlaying) Enter(State, Fade.ToTarget);
    }

    void SetAsideCurrentClip()
    {
        if (_currentClip is null) return;
        _unusedClips.Add(_currentClip);
        _currentClip = null;
    }

    void StartCurrentClip()
    {
        AudioSource.Clip = _currentClip;
        _isSwapDue = false;
        AudioSource.Play();
    }

    /// <summary>Takes the fade under way as far as the seconds go; it begins, with none, on the frame it is asked for.</summary>
    void StepFade(float seconds)
    {
        switch (_fade)
        {
            case Fade.In:
                if (_isSwapDue)
                {
                    IsChangingSong = true;
                    if (!FadeOut(seconds)) return;
                    StartCurrentClip();

                    // What faded out is not heard again: its memory goes now, not after the fade in, which begins here.
                    ClearUnusedClips();
                    seconds = 0;
                }

                if (!FadeTo(TargetVolume, seconds)) return;
                IsChangingSong = false;
                ClearUnusedClips();
                break;
            case Fade.IntoPause:
                if (!FadeOut(seconds)) return;
                AudioSource.Pause();
                break;
            case Fade.ToTarget:
                if (!FadeTo(TargetVolume, seconds)) return;
                break;
        }

        _fade = Fade.None;
    }

    // Silence takes no time to fade: a song that has ended is followed without a gap.
    bool FadeOut(float seconds)
    {
        if (!AudioSource.IsPlaying) AudioSource.Volume = 0;
        return FadeTo(0, seconds);
    }

    /// <summary>Moves the volume towards the target at the fade's speed. True once it is there.</summary>
    bool FadeTo(float target, float seconds)
    {
        var step = seconds * MusicFadeSpeed;
        AudioSource.Volume += Math.Clamp(target - AudioSource.Volume, -step, step);
        if (Math.Abs(target - AudioSource.Volume) > NearEnough) return false;
        AudioSource.Volume = target;
        return true;
    }

    enum Fade
    {
        None,

        /// <summary>To the song that is due, once what plays has faded out, and up to the volume.</summary>
        In,
        IntoPause,

        /// <summary>To the volume, on a source that is silent.</summary>
        ToTarget,
    }
}
