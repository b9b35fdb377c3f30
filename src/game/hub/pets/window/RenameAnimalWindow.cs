using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Lets the player give a pet a name. An empty one gives it its old name back.</summary>
public sealed class RenameAnimalWindow : WindowController
{
    /// <summary>As many of the widest letters as the pane has room for.</summary>
    public const int MaxNameLength = 12;

    AnimalDefinition _definition = null!;

    public Action? OnConfirm { get; set; }

    public required Image Portrait { get; init; }
    public required TextField TextField { get; init; }
    public required Button ConfirmButton { get; init; }

    public static RenameAnimalWindow Build()
    {
        var window = new RenameAnimalWindow
        {
            Portrait = new Image().Sized(220),
            TextField = Ui.TextField("Name Field", "Animal.Rename", MaxNameLength),
            ConfirmButton = Ui.Button("Confirm", Tone.Buy, "Animal.Rename.Confirm"),
        };
        Ui.Window(new("Rename Window", "Animal.Rename", WindowLayer.Popup) { Width = Metrics.PromptWidth }, window,
            Stage(window.Portrait), Ui.Body("Animal.Rename.Question"), window.TextField, window.ConfirmButton);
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
    }

    protected override void RegisterEvents()
    {
        ConfirmButton.Clicked += Confirm;
        TextField.InputField.Submitted += Confirm;
    }

    void Confirm()
    {
        HubEvents.RenameAnimal?.Invoke(_definition.Id, TextField.GetValue().Trim());
        Window.Hide();
        OnConfirm?.Invoke();
    }
}
