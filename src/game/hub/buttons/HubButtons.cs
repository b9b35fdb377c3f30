using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A button of the hub: a component on a node that carries an engine button.</summary>
public abstract class HubButton : RoomBaseBehaviour
{
    protected abstract void OnPressed();

    protected override void OnCreate()
    {
        Node.Get<Button>()!.Clicked += OnPressed;
        base.OnCreate();
    }
}

public sealed class LevelsButton : HubButton
{
    /// <summary>Opens the level map: through the diary, in a room that has one.</summary>
    public static void Open() => (HubEvents.LevelsButtonClicked ?? HubEvents.OpenLevelsMap)?.Invoke();

    protected override void OnPressed() => Open();
}

public sealed class AnimalsButton : HubButton
{
    protected override void OnPressed() => HubEvents.AnimalsButtonClicked?.Invoke();
}

public sealed class PlayMiniGameButton : HubButton
{
    static readonly PerRun<PlayMiniGameButton?> Current = new(() => null);

    /// <summary>Where the coins won in a mini-game fly from.</summary>
    public static PlayMiniGameButton? Instance => Current.Value;

    protected override void RegisterEvents() => Current.Value = this;

    protected override void UnRegisterEvents() => Current.Value = null;

    protected override void OnPressed() => HubEvents.PlayButtonClicked?.Invoke();
}

/// <summary>Opens the map, and wears a dot while there is an open room that the player has not seen on it.</summary>
public sealed class TravelButton : HubButton
{
    public required Node Notification { get; init; }

    protected override void RegisterEvents() => HubEvents.OnLevelUpUI += OnLevelUp;

    protected override void UnRegisterEvents() => HubEvents.OnLevelUpUI -= OnLevelUp;

    protected override void OnRoomHubShowCompleted() => CheckNotification();

    protected override void OnPressed() => HubEvents.TravelButtonClicked?.Invoke();

    void OnLevelUp(int level) => CheckNotification();

    void CheckNotification() => Notification.IsActive = Definitions.Rooms.Exists(room =>
        room.IdInt != 1
        && (LevelManager.Instance.IsUnlocked(room) || SaveData.UnlockedRooms.Contains(room.IdInt))
        && SaveData.GetVariable(Constants.SAVE_VAR_SEEN_NOTIFY_ICON + room.Id) is null);
}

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
        _currentUpgradeDefinition = Definitions.RoomUpgrades.Where(row => row.Room == SaveData.CurrentRoom && row.Room <= 1)
            .Take(PiecesWatched).ElementAtOrDefault(SaveData.GetCurrentRoomData().Upgrades.Count);
        RefreshBadge();
    }

    void RefreshBadge()
    {
        var isAffordable = _currentUpgradeDefinition is { } next && Wallet.Amount(Currency.Coin) >= next.GetPrice(0);
        if (isAffordable && !Notification.IsActive)
        {
            this.KillTweens(complete: true);
            this.PunchScale(0.15f, 0.5f, vibrato: 2, elasticity: 0.5f);
        }

        Notification.IsActive = isAffordable;
    }
}
