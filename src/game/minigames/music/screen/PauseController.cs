using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>Pauses a song when the window is minimised, and holds it, or one paused by the player, until the player is ready again.</summary>
public sealed class PauseController : WindowController
{
    public static WindowView Build(Action leave)
    {
        var pause = new PauseController();
        var plan = new WindowPlan("Pause Window", "Music.Paused.Title", WindowLayer.Overlay)
        {
            Width = Metrics.PromptWidth,
            IsClosable = false,
        };
        return Ui.Window(plan, pause,
            Ui.Picture("Minigames/Menu/music").High(360),
            Ui.Body("Music.Paused.Text"),
            Ui.Row(
                MinigameUi.GoHomeButton(leave),
                Ui.Button("Continue", Tone.Play, "Music.Continue").Growing().OnClick(pause.Continue)));
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused || MusicGameEvents.GetCurrentSongTime!() <= 0 || MusicGameEvents.IsSongOver!()) return;
        MusicGameEvents.OnPauseSong?.Invoke();
        Window.Show();
    }

    void Continue()
    {
        MusicGameEvents.OnPlaySong?.Invoke();
        Window.Hide();
    }
}
