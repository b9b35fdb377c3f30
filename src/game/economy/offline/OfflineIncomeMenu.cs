/*
 * Controls the welcome popup that pays for time away. ProcessOfflineTime is the one entry: the end
 * of an absence, a loaded room, the view's enabling and the return from the gem store all lead
 * there, and it rebuilds the payout from the seconds OfflineIncomeManager keeps in the save.
 * Bonuses are paid at once on top of the basic pay, each marked in the save. Claiming pays the
 * basic part and clears the seconds and both marks, which ends the cycle.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Welcomes the player back with what the room has earned. It stays until claimed, also over a restart.</summary>
public sealed partial class OfflineIncomeMenu : WindowController, IAdsListener
{
    /// <summary>
    /// Kept in the save beside the pending time, so that a restart before claiming does not reopen
    /// a bonus already paid.
    /// </summary>
    public const string VAR_WATCHED_AD = "OfflineIncome+WatchedAd", VAR_SPENT_GEM = "OfflineIncome+SpentGem";
    public const string NotificationId = "OfflineMenu_ClaimNotification";

    const string Taken = "complete";

    /// <summary>None once it has been claimed.</summary>
    OfflineIncomeData? _payout;

    public required Text IncomeText { get; init; }
    public required Text AdBonusText { get; init; }
    public required Text GemBonusText { get; init; }
    public required Text GemCostText { get; init; }
    public required Button ClaimButton { get; init; }
    public required AdvertButton WatchAdButton { get; init; }
    public required Button GemBonusButton { get; init; }
    public required Particles AdBonusEffect { get; init; }
    public required Particles GemBonusEffect { get; init; }
    public required IWindow StoreWindow { get; init; }
    public string NotificationTitle { get; init; } = "Notification.Title.OfflineFull";
    public string NotificationText { get; init; } = "Notification.Text.OfflineFull";

    static OfflineIncomeManager Manager => OfflineIncomeManager.Instance;

    protected override void RegisterEvents()
    {
        AppEvents.OfflineTimeStarted += OfflineTimeStartedCallback;
        AppEvents.OfflineTimeEnded += OfflineTimeEndedCallback;
        RoomEvents.RoomLoadingComplete += ProcessOfflineTime;
        ClaimButton.Clicked += ClaimButtonCallback;
        WatchAdButton.Button.Clicked += WatchAdButtonCallback;
        GemBonusButton.Clicked += GemBonusButtonCallback;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.OfflineTimeStarted -= OfflineTimeStartedCallback;
        AppEvents.OfflineTimeEnded -= OfflineTimeEndedCallback;
        RoomEvents.RoomLoadingComplete -= ProcessOfflineTime;
    }

    void IAdsListener.OnAdsClosed(AdUnit adUnit, AdsCompletionStatus status)
    {
        // An advert broken off earns nothing, nor does one that ends when no payout is waiting.
        if (status == AdsCompletionStatus.Completed && _payout is { } payout)
            TakeBonus(VAR_WATCHED_AD, payout, payout.AdBonus, WatchAdButton);
    }

    /// <summary>
    /// A share of 1 is the whole pay. With 1000 coins earned, a bonus share of 0.5 pays 500 now,
    /// and the claim still pays the full 1000.
    /// </summary>
    static void Pay(OfflineIncomeData payout, float share, Component from)
    {
        Wallet.Claim(Currency.Coin, payout.CoinIncome * share, from);
        Wallet.Claim(Currency.Energy, payout.EnergyIncome * share, from);
    }

    /// <summary>
    /// The manager's Keep listens to the same event and has to run first, since the pending seconds
    /// are read back from the save.
    /// </summary>
    void OfflineTimeEndedCallback(TimeSpan away) => ProcessOfflineTime();

    void OfflineTimeStartedCallback()
    {
        // A payout still waiting to be claimed schedules no new reminder.
        if (_payout is not null) return;

        LocalNotificationManager.Instance.CancelNotification(NotificationId);
        // Timed for when the longest paid absence is reached, after which staying away longer
        // earns no more.
        LocalNotificationManager.Instance.ScheduleNotification(
            NotificationId, Loc.Get(NotificationTitle), Loc.Get(NotificationText), Manager.GetMaxOfflineTime());
    }

    // The welcome waits until the player can see the room, and does not break into a game or a story.
    void ProcessOfflineTime()
    {
        // Returning here loses nothing, as the seconds stay in the save for the next call. If
        // nobody answers the room question, the room counts as loaded.
        if (!Frame.IsActiveInTree || RoomEvents.IsCurrentRoomLoadingComplete?.Invoke() == false) return;
        if (!Manager.GetData(Manager.PendingSeconds, out var payout))
        {
            _payout = null;
            Window.HideInstant();
            return;
        }

        _payout = payout;
        Window.Show();
        Refresh(payout);
    }

    void ClaimButtonCallback()
    {
        if (_payout is not { } payout) return;

        // Cleared first, so that a second click while the window is hiding finds no payout.
        _payout = null;
        Window.Hide();
        // The three go together and before the payment: leftover seconds could be paid again, and
        // a leftover mark would close that bonus for the next absence.
        Array.ForEach([OfflineIncomeManager.VAR_TOTAL_TIME, VAR_WATCHED_AD, VAR_SPENT_GEM], SaveData.RemoveVariable);
        Pay(payout, 1, ClaimButton);
        LocalNotificationManager.Instance.CancelNotification(NotificationId);
    }

    void WatchAdButtonCallback()
    {
        if (_payout is not null) WatchAdButton.Request(this);
    }

    void GemBonusButtonCallback()
    {
        if (_payout is not { } payout) return;
        if (Wallet.TrySpend(Currency.Gem, payout.GemBonusCost))
        {
            TakeBonus(VAR_SPENT_GEM, payout, payout.GemBonus, GemBonusButton);
            return;
        }

        // Too few gems lead to the store. The payout is not touched, and the popup returns when
        // the store is about to close.
        Window.HideInstant();
        StoreWindow.Show();
        StoreWindow.CanHide += ReturnFromStore;
    }

    bool ReturnFromStore()
    {
        // Detaches itself, so that repeated trips to the store do not pile up handlers. Returning
        // true lets the store close.
        StoreWindow.CanHide -= ReturnFromStore;
        ProcessOfflineTime();
        return true;
    }

    void TakeBonus(string variable, OfflineIncomeData payout, float share, Component from)
    {
        // The mark comes first because Refresh reads it to close the button, and because a bonus
        // already marked cannot be taken twice.
        SaveData.SetVariable(variable, Taken);
        Refresh(payout);
        Pay(payout, share, from);
    }
}
