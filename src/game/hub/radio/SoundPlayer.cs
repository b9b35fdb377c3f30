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
/// Plays music on one audio source, and fades between songs, pauses and volumes. One fade runs at a time, and two songs
/// at most are in memory: the one that is heard and the one that is to follow it.
/// </summary>
public sealed class SoundPlayer : BaseBehaviour, IMutedByAdverts
{
    const float NearEnough = 0.01f;

    readonly List<AudioClip> _unusedClips = [];
    readonly Dictionary<string, float> _volumeOverrides = [];
    AudioClip? _currentClip;
    Routine? _fade;
    Task? _decoding;
    int _latestLoad;
    bool _isSwapDue;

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

    /// <summary>Loads the song to play next, without starting it. False when a later load has taken its place.</summary>
    public async Task<bool> LoadAndSetClipAsync(string? songId)
    {
        Log.Info($"SoundPlayer::LoadAndSetClipAsync: Start loading {songId}");
        var load = ++_latestLoad;
        IsLoadingSong = true;
        CurrentSong = songId ?? "";
        SetAsideCurrentClip();
        ClearUnusedClips();

        while (_decoding is { IsCompleted: false }) await _decoding;
        if (load != _latestLoad) return false;
        var decoding = ResourceLoader.StreamClipAsync(CurrentSong);
        _decoding = decoding;
        var clip = await decoding;
        if (load != _latestLoad || IsDestroyed)
        {
            if (clip is not null) ResourceLoader.UnloadClip(clip);
            return false;
        }

        Log.Info($"SoundPlayer::LoadAndSetClipAsync: Load complete {songId}");
        _currentClip = clip;
        IsLoadingSong = false;
        _isSwapDue = true;
        return true;
    }

    /// <summary>Fades out whatever is heard, and the current clip in from its start.</summary>
    public void PlayFade()
    {
        _isSwapDue = true;
        Enter(SoundPlayerState.Playing, FadeIn());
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
        Enter(SoundPlayerState.Playing, FadeIn());
    }

    public void Pause()
    {
        AudioSource.Pause();
        Enter(SoundPlayerState.Paused);
    }

    public void PauseFade() => Enter(SoundPlayerState.Paused, FadeIntoPause());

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

    void Enter(SoundPlayerState state, IEnumerable<Wait>? fade = null)
    {
        _fade?.Stop();
        State = state;
        IsChangingSong &= state == SoundPlayerState.Playing && fade is not null;
        _fade = fade is null ? null : StartRoutine(fade);
    }

    // A fade into a pause is left to finish: resuming finds the new volume anyway.
    void FollowOverrides()
    {
        if (State == SoundPlayerState.Playing) Enter(State, FadeIn());
        else if (!AudioSource.IsPlaying) Enter(State, FadeTo(TargetVolume));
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

    IEnumerable<Wait> FadeIn()
    {
        if (_isSwapDue)
        {
            IsChangingSong = true;
            foreach (var wait in FadeOut()) yield return wait;
            StartCurrentClip();

            // What faded out is not heard again: its memory goes now, not after the fade in.
            ClearUnusedClips();
        }

        foreach (var wait in FadeTo(TargetVolume)) yield return wait;
        IsChangingSong = false;
        ClearUnusedClips();
    }

    IEnumerable<Wait> FadeIntoPause()
    {
        foreach (var wait in FadeOut()) yield return wait;
        AudioSource.Pause();
    }

    // Silence takes no time to fade: a song that has ended is followed without a gap.
    IEnumerable<Wait> FadeOut()
    {
        if (!AudioSource.IsPlaying) AudioSource.Volume = 0;
        return FadeTo(0);
    }

    IEnumerable<Wait> FadeTo(float target)
    {
        while (Math.Abs(target - AudioSource.Volume) > NearEnough)
        {
            yield return Wait.NextFrame;
            var step = Time.Delta * MusicFadeSpeed;
            AudioSource.Volume += Math.Clamp(target - AudioSource.Volume, -step, step);
        }

        AudioSource.Volume = target;
    }
}
