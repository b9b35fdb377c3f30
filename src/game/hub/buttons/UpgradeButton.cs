/*
 * Keeps one candidate piece and compares its price with the coins at hand. The candidate is chosen
 * anew when the room has loaded or a piece is unlocked, while added coins only repeat the
 * comparison. Presses go out as an event.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Opens the decorating window, and wears a dot while one of the first room's first pieces is affordable.</summary>
public sealed class UpgradeButton : HubButton
{
    const int PiecesWatched = 6;

    RoomUpgradeDefinition? _currentUpgradeDefinition;

    public required Node Notification { get; init; }

    protected override void RegisterEvents()
    {
        HubEvents.RoomUpgradeUnlocked += OnUpgradeUnlocked;
        HubEvents.AddCurrency += OnAddCurrency;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.RoomUpgradeUnlocked -= OnUpgradeUnlocked;
        HubEvents.AddCurrency -= OnAddCurrency;
    }

    protected override void OnRoomLoadingCompleted() => UpdateCurrentDefinition();

    protected override void OnPressed() => HubEvents.UpgradeButtonClicked?.Invoke();

    void OnUpgradeUnlocked(string upgrade) => UpdateCurrentDefinition();

    void OnAddCurrency(Currency currency, IdleNumber amount)
    {
        if (currency == Currency.Coin) RefreshBadge();
    }

    void UpdateCurrentDefinition()
    {
        // The count of bought pieces serves as the index, so they must be bought in table order:
        // with 2 bought, the third row is watched. With 6 bought, or in a room above 1, it is null
        // and the dot goes out.
        _currentUpgradeDefinition = Definitions.RoomUpgrades.Where(row => row.Room == SaveData.CurrentRoom && row.Room <= 1)
            .Take(PiecesWatched).ElementAtOrDefault(SaveData.GetCurrentRoomData().Upgrades.Count);
        RefreshBadge();
    }

    void RefreshBadge()
    {
        var isAffordable = _currentUpgradeDefinition is { } next && Wallet.CanAfford(Currency.Coin, next.GetPrice(0));
        if (isAffordable && !Notification.IsActive)
        {
            this.KillTweens(complete: true);
            this.PunchScale(0.15f, 0.5f, vibrato: 2, elasticity: 0.5f);
        }

        // Set last, since the test above needs the old state to bump only when the dot appears.
        Notification.IsActive = isAffordable;
    }
}
