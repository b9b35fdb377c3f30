using Nooklane.Foundation;
using static Nooklane.Minigames.Drawing.DrawingGameController;

namespace Nooklane.Minigames.Drawing;

/// <summary>
/// Shows the controls that belong to the game's state, and lets the page be painted on only while it is traced.
/// </summary>
public sealed class ButtonsUI : Component
{
    GameState? _shown;
    bool? _hasPainted;

    public required Node Choosing { get; init; }
    public required Node Tracing { get; init; }
    public required Node PageCover { get; init; }
    public required Group Paper { get; init; }

    /// <summary>Rests until the page has a first stroke on it.</summary>
    public required Button Confirm { get; init; }

    public required Text ConfirmLabel { get; init; }

    /// <summary>Takes the ink of the label, so that the tick reads on a resting button as well as on a green one.</summary>
    public required Image ConfirmTick { get; init; }

    /// <summary>Lies over the page while the picture colours in, so that a press anywhere goes on to the results.</summary>
    public required Node Hurry { get; init; }

    public static ButtonsUI Build(IWindow categoryWindow, Node pageCover, Group paper)
    {
        var play = Ui.Button("Start Drawing", Tone.Play, Ui.Glyph("edit", Palette.Cream), Ui.Strong("Drawing.Play", 50));
        play.Clicked += () =>
        {
            if (!Instance.StartGame()) SimpleAnimation.Invalid(play);
        };
        var category = Ui.Button("Categories", Tone.Cream, "Drawing.Categories").OnClick(categoryWindow.Show);
        var confirmLabel = Ui.Strong("Drawing.Confirm", 50);
        var confirmTick = Ui.Glyph("check", Palette.Cream);
        var confirm = Ui.Button("Confirm", Tone.Buy, confirmTick, confirmLabel);
        confirm.Clicked += () =>
        {
            if (Instance.ConfirmDrawing()) return;
            SimpleAnimation.Invalid(confirm);
            Ui.Whisper(confirm, () => Loc.Get("Drawing.DrawFirst"));
        };

        // Confirm stands clear of Play, so that a double click does not hand in an empty page.
        var buttons = new ButtonsUI
        {
            Choosing = new Node("Choosing").Holding(play.Sized(480, 140).At(20, -560), category.Wide(480).At(20, -716)),
            Tracing = new Node("Tracing").Filling().Hidden()
                .Holding(confirm.Sized(480, 140).At(20, -710), MinigameUi.HowToPlay("Drawing.HowToPlay")),
            PageCover = pageCover,
            Paper = paper,
            Confirm = confirm,
            ConfirmLabel = confirmLabel,
            ConfirmTick = confirmTick,
            Hurry = new Node("Hurry").Filling().With(new HitArea()).Hidden(),
        };
        buttons.Hurry.Attach(new Button()).Clicked += () => Instance.HurryReveal();
        return buttons.Filling().Holding(buttons.Hurry, buttons.Choosing, buttons.Tracing);
    }

    protected override void OnLateFrame()
    {
        if (_hasPainted != Instance.HasPainted)
        {
            _hasPainted = Instance.HasPainted;
            Confirm.SetTone(_hasPainted.Value ? Tone.Buy : Tone.Resting, ConfirmLabel, ConfirmTick);
        }

        if (_shown == Instance.CurrentState) return;
        _shown = Instance.CurrentState;
        Choosing.IsActive = PageCover.IsActive = _shown == GameState.Pregame;
        Tracing.IsActive = Paper.TakesPointer = _shown == GameState.Started;
        Hurry.IsActive = _shown == GameState.PenAnimation;
    }
}
