/*
 * Sells a jump to a pet's next reward level for gems, in up to two steps. Show looks up the treat,
 * keeps its price and opens on the offer. YesCallback then either buys it or, when gems are short,
 * swaps the offer for a note, after which the same button leads to the premium window.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Offers a pet's next reward level for gems. The reward track keeps the button that opens it hidden.</summary>
public sealed class SuperTreatWindow : WindowController
{
    AnimalDefinition _definition = null!;
    IdleNumber _gemCost;

    public Action<AnimalDefinition>? OnUpgrade { get; set; }

    public required Text Text { get; init; }
    public required Text NotEnoughText { get; init; }
    public required Button YesButton { get; init; }

    public static SuperTreatWindow Build()
    {
        var window = new SuperTreatWindow
        {
            Text = Ui.Body().Named("Offer"),
            NotEnoughText = Ui.Body().Named("Shortage"),
            YesButton = Ui.Button("Yes", Tone.Buy, "Animal.Treat.Yes"),
        };
        Ui.Window(new("Treat Window", "Animal.Treat", WindowLayer.Popup) { Width = Metrics.PromptWidth }, window,
            Ui.Picture("Windows/treat"), window.Text, window.NotEnoughText, window.YesButton);
        return window;
    }

    public void Show(AnimalDefinition definition)
    {
        // Without a treat at this level nothing is touched and the window does not open.
        if (definition.TreatAt(SaveData.GetAnimalLevel(definition.Id), Definitions) is not { } treat) return;

        _definition = definition;
        _gemCost = treat.Gems;
        Text.Node.IsActive = true;
        // More than looks: YesCallback takes this node's visibility as its state, so a note left
        // from last time would send the first press to the premium window.
        NotEnoughText.Node.IsActive = false;
        Text.Bind(() => Loc.Get("Animal.Treat.Offer").Replace("%gem", $"{treat.Gems}").Replace("%level", $"{treat.Level}"));
        Window.Show();
    }

    protected override void RegisterEvents() => YesButton.Clicked += YesCallback;

    void YesCallback()
    {
        // With a cost of 50 and 30 gems held, 20 are missing and the note says so. At 0 or below,
        // the purchase goes ahead.
        var missing = _gemCost - Wallet.Amount(Currency.Gem);
        if (NotEnoughText.Node.IsActive)
        {
            Window.Hide();
            WindowEvents.ShowWindow?.Invoke(WindowId.Premium);
        }
        else if (missing > 0)
        {
            SimpleAnimation.Invalid(YesButton);
            NotEnoughText.Bind(() => Loc.Get("Animal.Treat.NotEnough").Replace("%gems", $"{missing}"));
            (Text.Node.IsActive, NotEnoughText.Node.IsActive) = (false, true);
        }
        else
        {
            // Raised before OnUpgrade, whose handler in AnimalsWindow redraws from the save and
            // needs the new level there.
            HubEvents.UpgradeAnimalToReward?.Invoke(_definition);
            OnUpgrade?.Invoke(_definition);
            Window.Hide();
        }
    }
}
