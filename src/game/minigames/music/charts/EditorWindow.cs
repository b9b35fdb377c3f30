/*
 * Lets an author switch between playing and recording, choose where charts are read from, and
 * clear or save the loaded chart. The buttons act at once through MusicGameEvents, while the
 * toggles are only read when the window is about to close.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The authors' window for recording charts by swiping along. Closing it applies its two switches.</summary>
public sealed class EditorWindow : PausingWindow
{
    public required IToggle EditingToggle { get; init; }
    public required IToggle ExternalToggle { get; init; }

    public static WindowView Build()
    {
        var editor = new EditorWindow { EditingToggle = Ui.Toggle("Editing"), ExternalToggle = Ui.Toggle("External") };
        return Ui.Window(new("Editor Window", "Music.Editor.Title", WindowLayer.Overlay), editor,
            Setting("Music.Editor.Editing", editor.EditingToggle),
            Setting("Music.Editor.External", editor.ExternalToggle),
            Ui.Row(
                Ui.Button("Clear", Tone.Paper, "Music.Editor.Clear").Growing()
                    .OnClick(() => MusicGameEvents.OnClearSongData?.Invoke()),
                Ui.Button("Save", Tone.Buy, "Music.Editor.Save").Growing()
                    .OnClick(() => MusicGameEvents.OnSaveTimings?.Invoke())));

        static Box Setting(string term, INode toggle) => Ui.ListRow(Ui.Body(term).Aligned(Anchor.Left).Growing(), toggle);
    }

    /// <summary>
    /// Never refuses to close; the question is used as the moment to apply the toggles.
    /// </summary>
    protected override bool CanHide()
    {
        MusicGameEvents.OnChangeGameMode?.Invoke(EditingToggle.GetValue() ? GameMode.Editor : GameMode.Casual);
        // SongDataManager only stores this and looks at it during a load, so the chart already
        // loaded stays until a song is loaded again.
        MusicGameEvents.OnForceExternal?.Invoke(ExternalToggle.GetValue());
        return true;
    }
}
