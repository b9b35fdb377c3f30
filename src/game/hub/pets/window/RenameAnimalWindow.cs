using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Lets the player give a pet a name. An empty one gives it its old name back. A letter that the tag cannot show is shaken
/// off, and for a moment the question above the field says so.
/// </summary>
public sealed class RenameAnimalWindow : WindowController
{
    /// <summary>As many of the widest letters as the pane has room for.</summary>
    public const int MaxNameLength = 12;

    /// <summary>How long the note on a refused letter stands in place of the question.</summary>
    public const float RefusalSeconds = 2.5f;

    Tween? _refusal;

    AnimalDefinition _definition = null!;

    public Action? OnConfirm { get; set; }

    public required Image Portrait { get; init; }
    public required Text Question { get; init; }
    public required TextField TextField { get; init; }
    public required Button ConfirmButton { get; init; }

    public static RenameAnimalWindow Build()
    {
        var window = new RenameAnimalWindow
        {
            Portrait = new Image().Sized(220),
            Question = Ui.Body("Animal.Rename.Question").Named("Question"),
            TextField = Ui.TextField("Name Field", "Animal.Rename", MaxNameLength),
            ConfirmButton = Ui.Button("Confirm", Tone.Buy, "Animal.Rename.Confirm"),
        };
        Ui.Window(new("Rename Window", "Animal.Rename", WindowLayer.Popup) { Width = Metrics.PromptWidth }, window,
            Stage(window.Portrait), window.Question, window.TextField, window.ConfirmButton);
        return window;

        static Image Stage(Image portrait) => new Image("Windows/name-tag").Named("Stage").Sized(480, 300).Holding(
            portrait,
            Effects.Sparkles(rate: 3, isPlaying: true).Filling(30));
    }

    public void Show(AnimalDefinition definition)
    {
        _definition = definition;
        Window.Show();
        Portrait.Sprite = ResourceLoader.LoadSprite($"QuickUpgrades/Animal/{definition.Id}");
        TextField.Placeholder.Term = definition.Name;
        TextField.SetValue(SaveData.GetCurrentRoomData().AnimalNames.GetValueOrDefault(definition.Id, ""));
        AskAgain();
    }

    protected override void RegisterEvents()
    {
        ConfirmButton.Clicked += Confirm;
        TextField.InputField.Submitted += Confirm;
        TextField.InputField.Refused += SayRefused;
    }

    void SayRefused()
    {
        _refusal?.Kill();
        Question.Term = "Animal.Rename.Refused";
        Question.Color = Palette.Berry;
        Question.Node.KillTweens(complete: true);
        SimpleAnimation.Bump(Question);
        _refusal = DelayedCall.To(AskAgain, RefusalSeconds).OwnedBy(this);
    }

    void AskAgain()
    {
        _refusal?.Kill();
        Question.Term = "Animal.Rename.Question";
        Question.Color = Palette.Ink;
    }

    void Confirm()
    {
        HubEvents.RenameAnimal?.Invoke(_definition.Id, TextField.GetValue().Trim());
        Window.Hide();
        OnConfirm?.Invoke();
    }
}
