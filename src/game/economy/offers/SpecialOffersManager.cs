/*
 * Decides second by second which special offers may appear in the hub or as a popup. Loading
 * builds one status per definition; the tick then raises its flags once the offer's play time has
 * passed in its own room. Windows report back through SetDidShowOfferWindow and SetOfferBought,
 * which write to the save, so those facts outlast the session while the flags do not. Changes made
 * through the public methods raise OfferStatusUpdated; the tick raises nothing, so an offer
 * falling due is found by asking CanShowOfferWindow or CanShowOfferHub.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Knows which offers are due. Their clocks start when the first tutorial ends, and run on play time.</summary>
public sealed class SpecialOffersManager : BaseBehaviour
{
    public const string VAR_OFFER_SEEN_POPUP = "SpecialOffer.Seen.Popup.", VAR_OFFER_BOUGHT = "SpecialOffer.Bought.";

    /// <summary>
    /// Filled when loading completes. The two CanShow questions answer false for an id that is
    /// absent, but the methods that show an offer or record it index directly and throw.
    /// </summary>
    readonly Dictionary<string, OfferStatus> _status = [];

    public static SpecialOffersManager Instance => Singleton<SpecialOffersManager>.Instance;

    public bool CanShowOfferWindow(string offerId) =>
        _status.GetValueOrDefault(offerId) is { CanShowWindow: true, IsValid: true };

    public bool CanShowOfferHub(string offerId) => _status.GetValueOrDefault(offerId) is { CanShowInHub: true, IsValid: true };

    public bool HasShownWindow(string offerId) => SaveData.GetVariable(VAR_OFFER_SEEN_POPUP + offerId) is not null;

    public bool HasBoughtOffer(string offerId) => SaveData.GetVariable(VAR_OFFER_BOUGHT + offerId) is not null;

    /// <summary>Nobody is offered a pet that already lives in their room.</summary>
    public bool IsOfferValid(SpecialOfferDefinition offer) =>
        !offer.ParsedRewards.TryGetValue(SpecialOfferWindow.Animal, out var pet) || !SaveData.IsAnimalUnlocked($"{pet}");

    /// <summary>
    /// Needs no due time and ignores whether the popup was seen before, yet an invalid offer still
    /// stays hidden.
    /// </summary>
    public void ShowOfferWindow(string offerId)
    {
        _status[offerId].CanShowWindow = true;
        SpecialOfferEvents.OfferStatusUpdated?.Invoke();
    }

    public void SetDidShowOfferWindow(string offerId)
    {
        // Saved along with lowering the flag, because the tick would otherwise raise it again a
        // second later.
        SaveData.SetVariable(VAR_OFFER_SEEN_POPUP + offerId, "1");
        _status[offerId].CanShowWindow = false;
        SpecialOfferEvents.OfferStatusUpdated?.Invoke();
    }

    public void SetOfferBought(string offerId)
    {
        SaveData.SetVariable(VAR_OFFER_BOUGHT + offerId, "1");
        _status[offerId].CanShowInHub = _status[offerId].CanShowWindow = false;
        SpecialOfferEvents.OfferStatusUpdated?.Invoke();
    }

    public void UpdateOffersValidity()
    {
        // Bought offers keep the validity they had, so owning the bundle's pet does not invalidate
        // the offer that brought it.
        foreach (var offer in Definitions.SpecialOffers.Where(offer => !HasBoughtOffer(offer.Id)))
            _status.GetValueOrDefault(offer.Id)?.IsValid = IsOfferValid(offer);
        SpecialOfferEvents.OfferStatusUpdated?.Invoke();
    }

    protected override void RegisterEvents()
    {
        Singleton<SpecialOffersManager>.Instance = this;
        AppEvents.OneSecondTick += OneSecondTickCallback;
        HubEvents.AnimalUnlocked += AnimalUnlockedCallback;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.OneSecondTick -= OneSecondTickCallback;
        HubEvents.AnimalUnlocked -= AnimalUnlockedCallback;
    }

    protected override void OnLoadingCompleted() =>
        Definitions.SpecialOffers.ForEach(offer => _status[offer.Id] = new OfferStatus { IsValid = IsOfferValid(offer) });

    void AnimalUnlockedCallback(AnimalDefinition pet) => UpdateOffersValidity();

    void OneSecondTickCallback()
    {
        // The variable holds the play time at which the tutorial ended. Until it can be read as a
        // number, no offer's flags change here.
        if (!long.TryParse(SaveData.GetVariable(Constants.SAVE_VAR_STARTUP_TUTORIAL_COMPLETE), out var tutorialEnd)) return;

        foreach (var offer in Definitions.SpecialOffers)
        {
            var status = _status[offer.Id];
            if (offer.Room != SaveData.CurrentRoom)
            {
                // A popup that fell due over the map does not follow the player into another room.
                status.CanShowInHub = status.CanShowWindow = false;
            }
            else if (status.IsValid && !HasBoughtOffer(offer.Id))
            {
                // The flags are only ever raised in this branch, so an offer stays available until
                // it is shown, bought or left behind in another room.
                status.CanShowInHub |= IsDue(offer.StartSecs);
                // A popup that falls due while another window is open is not lost: it remains due,
                // and a later tick without a window raises it.
                status.CanShowWindow |= IsDue(offer.PopupSecs) && !HasShownWindow(offer.Id) && !WindowEvents.IsWindowShowing!();
            }
        }

        // Zero or less means never due by time. With 300 seconds and a tutorial that ended at
        // 1000, the offer is due once play time exceeds 1300.
        bool IsDue(int seconds) => seconds > 0 && seconds < SaveData.PlayTime - tutorialEnd;
    }

    /// <summary>What the save does not hold. Whether an offer was shown or bought is asked of the save.</summary>
    sealed class OfferStatus
    {
        public bool CanShowInHub, CanShowWindow, IsValid;
    }
}
