/*
 * Shows how far a song has come and how much of it is left. Loading a song sets the length and
 * fades the bar in; play and stop events switch a flag, and while it is set OnFrame reads the
 * song's time and passes it to UpdateProgress.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>Fills up to the song's last note, and says how long that is off.</summary>
public sealed class SongProgressBar : BaseBehaviour
{
    const float FadeSeconds = 0.5f;

    float _clipLength;
    /// <summary>
    /// A pause event does not clear this, so through a pause the bar goes on reading the song's
    /// time.
    /// </summary>
    bool _isPlaying;
    (int Seconds, string Text) _left = (-1, "");

    public required IProgressBar ProgressBar { get; init; }
    public required Group CanvasGroup { get; init; }

    public static SongProgressBar Build()
    {
        var bar = Ui.ProgressBar(Tone.Buy.Face, Palette.Cream.WithAlpha(0.18f), height: 44, isLabelled: true);
        var group = bar.Named("Song Progress").Hidden().Node.Attach(new Group { Alpha = 0 });
        return bar.Node.Attach(new SongProgressBar { ProgressBar = bar, CanvasGroup = group });
    }

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnPlaySong += PlaySongCallback;
        MusicGameEvents.OnStopSong += StopSongCallback;
        MusicGameEvents.OnLoadSongComplete += LoadSongCompleteCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnPlaySong -= PlaySongCallback;
        MusicGameEvents.OnStopSong -= StopSongCallback;
        MusicGameEvents.OnLoadSongComplete -= LoadSongCompleteCallback;
    }

    protected override void OnFrame()
    {
        if (_isPlaying) UpdateProgress(MusicGameEvents.GetCurrentSongTime!());
    }

    void PlaySongCallback() => _isPlaying = true;

    void StopSongCallback() => _isPlaying = false;

    void LoadSongCompleteCallback(Song song)
    {
        _clipLength = song.Length;
        // The node is built inactive as well as transparent, so it has to be switched on for the
        // fade to be seen.
        Node.IsActive = true;
        UpdateProgress(0);
        CanvasGroup.FadeTo(1, FadeSeconds);
    }

    void UpdateProgress(float time)
    {
        // The fraction is dropped, and a time beyond the end counts as zero: 10.2 seconds into a
        // song of 90 leaves 79.
        var seconds = (int)Math.Max(0, _clipLength - time);
        // Text is formatted only when the whole second changes, not on each frame. The starting -1
        // can never equal a clamped value, so the first update always formats.
        if (seconds != _left.Seconds) _left = (seconds, NumberUtils.FormatToClock(seconds));
        ProgressBar.Set(time, _clipLength, _left.Text);
    }
}
