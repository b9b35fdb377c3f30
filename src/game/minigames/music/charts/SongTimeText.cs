/*
 * Writes the song's time into a text every frame; the text is built hidden, and a change of game
 * mode shows it for the editor and hides it otherwise.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The song's clock, shown while a chart is being recorded.</summary>
public sealed class SongTimeText : BaseBehaviour
{
    public required Text Text { get; init; }

    public static SongTimeText Build()
    {
        var text = Ui.Strong().OnPicture().Aligned(Anchor.Left).Named("Song Time").Wide(340).Hidden();
        return text.Node.Attach(new SongTimeText { Text = text });
    }

    protected override void RegisterEvents() => MusicGameEvents.OnChangeGameMode += ChangeGameModeCallback;

    protected override void UnRegisterEvents() => MusicGameEvents.OnChangeGameMode -= ChangeGameModeCallback;

    /// <summary>
    /// With no clock registered the call yields null, and only the label is left.
    /// </summary>
    protected override void OnFrame() => Text.Value = $"Time:{MusicGameEvents.GetCurrentSongTime?.Invoke()}";

    /// <summary>
    /// The behaviour is attached to the text's own node, so this shows or hides the text itself.
    /// </summary>
    void ChangeGameModeCallback(GameMode mode) => Node.IsActive = mode == GameMode.Editor;
}
