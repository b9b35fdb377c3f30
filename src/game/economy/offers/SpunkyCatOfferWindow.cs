/*
 * Builds and runs the popup of one particular bundle, which can include a pet. Build wires the
 * texts and the button into both the view and the controller; the base class then handles price
 * and purchase events. This class adds the reward lines, starts the purchase, and unlocks and
 * equips the pet once it is paid for.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The housewarming hamper: a bit of everything, and a pet with its furniture.</summary>
public sealed class SpunkyCatOfferWindow : SpecialOfferWindow
{
    public const string Offer = "SpecialOffer_spunkycat";

    public override string OfferId => Offer;

    public static WindowView Build()
    {
        var (caption, price) = (Ui.Strong(), Ui.Strong().Named("Text_price"));
        var offer = new SpunkyCatOfferWindow
        {
            Info = Ui.Grid(2, 112).Named("Info"),
            BuyButton = Ui.Button("Button_buy", Tone.Buy, caption, price),
            BuyText = caption,
            PriceText = price,
        };
        return Ui.Window(new("Offer Window", "Offer.Title", WindowLayer.Main), offer,
            new Node("Hamper").High(420).Holding(Effects.Rays(Palette.Amber, 560), new Image("Store/offer")),
            Ui.Body("Offer.Pitch"),
            offer.Info,
            offer.BuyButton);
    }

    protected override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        foreach (var (key, value) in Rewards)
        {
            // Keys other than these get no line. A pet without a definition is shown by its raw
            // id.
            if (key == Animal) AddRewardLine(key, () => Loc.Get(Definitions.GetSafe<AnimalDefinition>(value)?.Name ?? value));
            else if (key == Coins) AddRewardLine(key, () => $"{CoinsOf(value)}");
            else if (key is Gems or Story or Energy) AddRewardLine(key, () => value);
        }
    }

    protected override void OnBuyClickHandler() => HubEvents.InAppPurchase?.Invoke(Definition.IAP);

    protected override void OnBuyCompleted(string productId)
    {
        // Recorded before anything is granted: the unlocking of the pet then finds the offer
        // already bought and leaves its validity alone.
        SpecialOffersManager.Instance.SetOfferBought(OfferId);
        ClaimRewards();
        // Hidden only after the claim, which uses this window as the place the currencies come
        // from.
        Window.Hide();
    }

    protected override void ProcessReward(string reward, string value)
    {
        if (reward != Animal || Definitions.GetSafe<AnimalDefinition>(value) is not { } pet) return;

        HubEvents.UnlockAnimalSlot?.Invoke(pet.Category, true, true);
        HubEvents.UnlockAnimal?.Invoke(pet, true);
        HubEvents.EquipAnimal?.Invoke(pet);
    }
}
