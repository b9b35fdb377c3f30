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

    protected override bool CanHide()
    {
        MusicGameEvents.OnChangeGameMode?.Invoke(EditingToggle.GetValue() ? GameMode.Editor : GameMode.Casual);
        MusicGameEvents.OnForceExternal?.Invoke(ExternalToggle.GetValue());
        return true;
    }
}

/// <summary>The way into the chart editor, which only the authors' run shows.</summary>
public sealed class MusicEditorButton : Component
{
    public static Button Build(IWindow editor) =>
        Ui.RoundButton("Chart Editor", Tone.Cream, "edit", 92).With(new MusicEditorButton()).OnClick(editor.Show);

    protected override void OnCreate() => Node.IsActive = Platform.IsEditor;
}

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

    protected override void OnFrame() => Text.Value = $"Time:{MusicGameEvents.GetCurrentSongTime?.Invoke()}";

    void ChangeGameModeCallback(GameMode mode) => Node.IsActive = mode == GameMode.Editor;
}
