using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>Plays the song, and is the clock that everything else in the game follows.</summary>
public sealed class MusicPlayer : BaseBehaviour
{
    /// <summary>In full volumes a second.</summary>
    const float MusicFadeSpeed = 1.5f;

    /// <summary>A song that is no further in than this, in seconds, fades in when it is played.</summary>
    const float Beginning = 0.1f;

    Tween? _fade;

    public required AudioSource Source { get; init; }

    public static MusicPlayer Build()
    {
        var source = new AudioSource();
        return source.Node.Attach(new MusicPlayer { Source = source });
    }

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnPlaySong += PlaySongCallback;
        MusicGameEvents.OnPauseSong += Source.Pause;
        MusicGameEvents.OnStopSong += StopSongCallback;
        MusicGameEvents.OnAssignClip += AssignClipCallback;
        MusicGameEvents.IsSongPaused += IsSongPausedCallback;
        MusicGameEvents.IsSongPlaying += IsSongPlayingCallback;
        MusicGameEvents.IsSongOver += IsSongOverCallback;

        // Assigned, not added: a new player's clock takes the place of an old one's, and never answers beside it.
        MusicGameEvents.GetCurrentSongTime = GetSongTimeCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnPlaySong -= PlaySongCallback;
        MusicGameEvents.OnPauseSong -= Source.Pause;
        MusicGameEvents.OnStopSong -= StopSongCallback;
        MusicGameEvents.OnAssignClip -= AssignClipCallback;
        MusicGameEvents.IsSongPaused -= IsSongPausedCallback;
        MusicGameEvents.IsSongPlaying -= IsSongPlayingCallback;
        MusicGameEvents.IsSongOver -= IsSongOverCallback;
        MusicGameEvents.GetCurrentSongTime -= GetSongTimeCallback;
    }

    float GetSongTimeCallback() => (float)Source.Time;

    bool IsSongPausedCallback() => !Source.IsPlaying;

    bool IsSongPlayingCallback() => Source.IsPlaying;

    bool IsSongOverCallback() => Source.Time >= (Source.Clip?.Length ?? 0);

    void AssignClipCallback(AudioClip? clip)
    {
        Source.Stop();
        Source.Clip = clip;
    }

    void PlaySongCallback()
    {
        if (Source.IsPlaying) return;
        Source.Volume = Source.Time < Beginning ? 0 : 1;
        FadeTo(1);
        Source.UnPause();
        if (!Source.IsPlaying) Source.Play();
    }

    void StopSongCallback() => FadeTo(0).Then(Source.Stop);

    /// <summary>Takes the place of the fade that runs, whose ending then never comes.</summary>
    Tween FadeTo(float target)
    {
        _fade?.Kill();
        var seconds = Math.Abs(target - Source.Volume) / MusicFadeSpeed;
        return _fade = Tween.Value(Source.Volume, target, seconds, volume => Source.Volume = volume)
            .Eased(Ease.Linear).OwnedBy(this);
    }
}
