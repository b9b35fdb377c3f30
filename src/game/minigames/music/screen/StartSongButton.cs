using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>
/// Starts, pauses and resumes. It takes no presses while a song loads, and once one is ready it sparkles and nods until it is
/// pressed: picking a song only puts it on the stand.
/// </summary>
public sealed class StartSongButton : BaseBehaviour
{
    const float NodInterval = 0.9f;

    bool _offersPause;

    public required Button Button { get; init; }
    public required Text Label { get; init; }
    public required Image Glyph { get; init; }
    public required Node Vfx { get; init; }

    public static StartSongButton Build()
    {
        var label = Ui.Strong("Music.Play", 48);
        var glyph = Ui.Glyph("play", Palette.Cream, 52);
        var vfx = Effects.Sparkles(14, isPlaying: true).Node.Filling(-20).Hidden();
        var button = Ui.Button("Start Song", Tone.Play, glyph, label).Holding(vfx)
            .OnClick(() => MusicGameEvents.OnStartSongButton?.Invoke());
        return button.Node.Attach(new StartSongButton { Button = button, Label = label, Glyph = glyph, Vfx = vfx });
    }

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnPlaySong += SongStatusCallback;
        MusicGameEvents.OnPauseSong += SongStatusCallback;
        MusicGameEvents.OnStopSong += SongStatusCallback;
        MusicGameEvents.OnLoadSongStart += LoadSongStartCallback;
        MusicGameEvents.OnLoadSongComplete += LoadSongCompleteCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnPlaySong -= SongStatusCallback;
        MusicGameEvents.OnPauseSong -= SongStatusCallback;
        MusicGameEvents.OnStopSong -= SongStatusCallback;
        MusicGameEvents.OnLoadSongStart -= LoadSongStartCallback;
        MusicGameEvents.OnLoadSongComplete -= LoadSongCompleteCallback;
    }

    void LoadSongStartCallback(Song song) => Button.Interactable = false;

    void LoadSongCompleteCallback(Song song)
    {
        Button.Interactable = Vfx.IsActive = true;
        SongStatusCallback();
        StopRoutines();
        if (Vfx.IsActive) StartRoutine(Invite());
    }

    // A song that plays to its end raises nothing, and the button would go on offering to pause it.
    protected override void OnFrame()
    {
        if (_offersPause && MusicGameEvents.IsSongPaused?.Invoke() == true) SongStatusCallback();
    }

    IEnumerable<Wait> Invite()
    {
        while (Vfx.IsActive)
        {
            SimpleAnimation.BumpSlow(Button);
            yield return Wait.Seconds(NodInterval);
        }
    }

    void SongStatusCallback()
    {
        var isPaused = MusicGameEvents.IsSongPaused!();
        _offersPause = !isPaused;
        Label.Term = isPaused ? "Music.Play" : "Music.Pause";
        Glyph.Sprite = ResourceLoader.LoadSprite(isPaused ? "Icons/Glyphs/play" : "Icons/Glyphs/pause");
        Vfx.IsActive &= isPaused;
    }
}
