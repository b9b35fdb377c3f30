/*
 * Offers one unlockable for coins and records the purchase in the current room's save data. Each
 * finished room load runs Refresh, which rereads ownership and sets the price that Buy will
 * charge. Buy then spends, records, announces and refreshes, in that order. Ownership is kept per
 * room, so _isUnlocked holds only until another room loads.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Sells the radio for coins.</summary>
[Dormant("The radio comes with a level now, so no button opens this window.")]
public sealed class RadioWindow : WindowController
{
    bool _isUnlocked;
    IdleNumber _unlockCost;

    public string UnlockableId { get; init; } = RadioDefinition.DeviceId;
    public string DeviceId { get; init; } = "DeviceRadio";
    public required Node LockedContainer { get; init; }
    public required Text Description { get; init; }
    public required Button UnlockButton { get; init; }

    public bool IsShowable => !_isUnlocked;

    public static WindowView Build()
    {
        var description = Ui.Body();
        var buy = Ui.Button("Buy", Tone.Buy, "Common.Buy");
        var offer = Ui.Column(Ui.Icon("radio", 240), description, buy);
        return Ui.Window(
            new("Radio Window", "Radio.Title", WindowLayer.Main) { Width = Metrics.PromptWidth },
            new RadioWindow { LockedContainer = offer, Description = description, UnlockButton = buy },
            offer);
    }

    protected override void RegisterEvents()
    {
        RoomEvents.RoomLoadingComplete += Refresh;
        UnlockButton.Clicked += Buy;
    }

    protected override void UnRegisterEvents() => RoomEvents.RoomLoadingComplete -= Refresh;

    protected override bool CanShow()
    {
        // An owner is sent on to the device itself, and the window stays shut.
        if (_isUnlocked) HubEvents.OpenDevice?.Invoke(DeviceId);
        return IsShowable;
    }

    void Refresh()
    {
        _isUnlocked = SaveData.GetCurrentRoomData().Unlockables.Contains(UnlockableId);
        LockedContainer.IsActive = !_isUnlocked;
        // Without a definition the price and text stay as they were.
        if (_isUnlocked || Definitions.GetSafe<UnlockableDefinition>(UnlockableId) is not { } row) return;
        _unlockCost = row.Price;
        Description.Bind(() => Loc.Get("Radio.Offer").Replace("%P", $"{_unlockCost}"));
    }

    void Buy()
    {
        // A failed spend leaves save data untouched and the window open.
        if (!Wallet.TrySpend(Currency.Coin, _unlockCost))
        {
            SimpleAnimation.Invalid(UnlockButton);
            return;
        }

        SimpleAnimation.Bump(UnlockButton);
        // Recorded before the event and Refresh: Refresh reads this list, and would otherwise show
        // the offer again.
        SaveData.GetCurrentRoomData().Unlockables.Add(UnlockableId);
        HubEvents.DeviceUnlocked?.Invoke(DeviceId);
        Refresh();
        Window.HideInstant();
    }
}
