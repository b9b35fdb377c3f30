namespace Nooklane.Foundation;

/// <summary>
/// A component that also follows the room. One made before or during a room's load hears of that load and of every later
/// one. One made in a loaded room runs both hooks at once, and from then on hears only of the hub's returns.
/// </summary>
public abstract class RoomBaseBehaviour : BaseBehaviour
{
    /// <summary>The current room has loaded.</summary>
    protected virtual void OnRoomLoadingCompleted() { }

    /// <summary>The hub is showing: after a room's load, and whenever it returns from under another scene.</summary>
    protected virtual void OnRoomHubShowCompleted() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        RoomEvents.ShowHubsComplete += HubShown;

        if (RoomEvents.IsRoomLoaded) RoomLoaded();
        else RoomEvents.RoomLoadingComplete += RoomLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RoomEvents.RoomLoadingComplete -= RoomLoaded;
        RoomEvents.ShowHubsComplete -= HubShown;
        AppEvents.LoadingCompleted -= OnRoomLoadingCompleted;
        AppEvents.LoadingCompleted -= OnRoomHubShowCompleted;
    }

    void RoomLoaded()
    {
        WhenLoaded(OnRoomLoadingCompleted);
        HubShown();
    }

    void HubShown() => WhenLoaded(OnRoomHubShowCompleted);
}
