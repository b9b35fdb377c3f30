using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Opens the map, and wears a dot while there is an open room that the player has not seen on it, or one left behind that has
/// furniture waiting.
/// </summary>
public sealed class TravelButton : HubButton
{
    const int StartingRoom = 1;

    public required Node Notification { get; init; }

    protected override void RegisterEvents()
    {
        HubEvents.OnLevelUpUI += OnLevelUp;
        HubEvents.RoomUpgradeUnlocked += OnPieceBought;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.OnLevelUpUI -= OnLevelUp;
        HubEvents.RoomUpgradeUnlocked -= OnPieceBought;
    }

    protected override void OnRoomHubShowCompleted() => CheckNotification();

    protected override void OnPressed() => HubEvents.TravelButtonClicked?.Invoke();

    void OnLevelUp(int level) => CheckNotification();

    void OnPieceBought(string id) => CheckNotification();

    void CheckNotification() => Notification.IsActive = Definitions.Rooms.Exists(room =>
        RoomsUtils.IsCallingBack(room.IdInt, SaveData, Definitions)
        || (room.IdInt != StartingRoom
            && RoomsUtils.IsOpen(room.IdInt, SaveData)
            && SaveData.GetVariable(Constants.SAVE_VAR_SEEN_NOTIFY_ICON + room.Id) is null));
}
