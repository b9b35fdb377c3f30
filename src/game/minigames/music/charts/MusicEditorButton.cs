using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The way into the chart editor, which only the authors' run shows.</summary>
public sealed class MusicEditorButton : Component
{
    public static Button Build(IWindow editor) =>
        Ui.RoundButton("Chart Editor", Tone.Cream, "edit", 92).With(new MusicEditorButton()).OnClick(editor.Show);

    protected override void OnCreate() => Node.IsActive = Platform.IsEditor;
}
