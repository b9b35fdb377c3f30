using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

// Selling furniture from the window. Levels give every piece, so nothing shows this cover or wires its button.
public sealed partial class AnimalsWindow
{
    const float SlotSaleDelay = 0.2f;

    public required Node SlotLockOverlay { get; init; }
    public required Text SlotLockText { get; init; }
    public required PriceButton UnlockSlotButton { get; init; }

    public async void UnlockSlotCallback(string slot, IdleNumber cost)
    {
        if (!Wallet.CanAfford(Currency.Coin, cost))
        {
            UnlockSlotButton.Refuse();
            return;
        }

        Window.HideInstant();
        await Delay(SlotSaleDelay);
        SimpleAnimation.Bump(UnlockSlotButton);
        HubEvents.UnlockAnimalSlot?.Invoke(slot, false, false);
        SlotLockOverlay.IsActive = false;
        RefreshItems();
    }
}
