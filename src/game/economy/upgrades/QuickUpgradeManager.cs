/*
 * Holds the one upgrade offer that the game shows, chosen from what the hub's providers return. A
 * change in coins works it out again but announces it only if its id or cost differs, while a
 * refresh request announces it regardless.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Keeps the cheapest affordable improvement on offer, whoever provides it.</summary>
public sealed class QuickUpgradeManager : BaseBehaviour
{
    QuickUpgradeData? _currentUpgrade;

    protected override void RegisterEvents()
    {
        HubEvents.AddCurrency += AddCurrencyCallback;
        QuickUpgradeEvents.GetCurrentQuickUpgrade += GetCurrentQuickUpgrade;
        QuickUpgradeEvents.RefreshQuickUpgrades += RefreshQuickUpgradesCallback;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.AddCurrency -= AddCurrencyCallback;
        QuickUpgradeEvents.GetCurrentQuickUpgrade -= GetCurrentQuickUpgrade;
        QuickUpgradeEvents.RefreshQuickUpgrades -= RefreshQuickUpgradesCallback;
    }

    static QuickUpgradeData? BestOffer()
    {
        // Only a plain false stops the search; with nobody to answer, the result is null and the
        // search goes on.
        if (RoomEvents.IsCurrentRoomLoadingComplete?.Invoke() == false) return null;

        var coins = Wallet.Amount(Currency.Coin);
        QuickUpgradeData? best = null;
        // Invoking the delegate as a whole would return the last provider's answer alone. On a tie
        // the earlier provider keeps its place.
        foreach (var provider in Delegate.EnumerateInvocationList(HubEvents.GetAvailableQuickUpgrade))
        {
            if (provider(coins) is { } offer && (best is null || offer.CompareTo(best) < 0)) best = offer;
        }

        return best;
    }

    QuickUpgradeData? GetCurrentQuickUpgrade() => _currentUpgrade;

    void RefreshQuickUpgradesCallback() => Announce(BestOffer());

    void AddCurrencyCallback(Currency currency, IdleNumber amount)
    {
        if (currency != Currency.Coin) return;
        var best = BestOffer();
        // No offer compares as two nulls, so going from none to none stays silent.
        if ((best?.Id, best?.Cost) != (_currentUpgrade?.Id, _currentUpgrade?.Cost)) Announce(best);
    }

    void Announce(QuickUpgradeData? offer)
    {
        // Stored before the event, so that a listener who asks for the current offer gets this
        // one.
        _currentUpgrade = offer;
        QuickUpgradeEvents.OnUpdateQuickUpgrade?.Invoke(offer);
    }
}
