using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The sound button, whose glyph shows whether the radio plays.</summary>
public sealed class GameOptions : Component
{
    public required Node On { get; init; }
    public required Node Off { get; init; }

    /// <param name="toggle">What a press does to the music.</param>
    public static Button SoundButton(Action toggle)
    {
        var on = Ui.Glyph("sound-on", Palette.Violet, 50).Named("On").Node;
        var off = Ui.Glyph("sound-off", Palette.Muted, 50).Named("Off").Node;
        return Ui.RoundButton("Music", Tone.Cream, 92, on, off).OnClick(toggle).With(new GameOptions { On = on, Off = off });
    }

    // Dialogues, games and the radio's own keys pause it too.
    protected override void OnLateFrame() => UpdateSoundButtonState();

    void UpdateSoundButtonState()
    {
        On.IsActive = RadioPlayer.Instance.IsPlaying;
        Off.IsActive = !RadioPlayer.Instance.IsPlaying;
    }
}
