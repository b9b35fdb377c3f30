using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Opens the map over the hub, and closes it: for the hub, for another room or for an episode.</summary>
public sealed class MapManager : RoomBaseBehaviour
{
    public const string MapScene = "Map";

    const float SettleSeconds = 1.5f;

    bool _isMapOpened;

    protected override void RegisterEvents()
    {
        HubEvents.TravelButtonClicked += TravelButtonCallback;
        MapEvents.OnCloseMap += CloseMapCallback;
        MapEvents.OnCloseMapNoHub += CloseMapNoHubCallback;
        MapEvents.OnRoomTravel += RoomTravelCallback;
        MapEvents.IsMapOpened += IsMapOpenedCallback;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.TravelButtonClicked -= TravelButtonCallback;
        MapEvents.OnCloseMap -= CloseMapCallback;
        MapEvents.OnCloseMapNoHub -= CloseMapNoHubCallback;
        MapEvents.OnRoomTravel -= RoomTravelCallback;
        MapEvents.IsMapOpened -= IsMapOpenedCallback;
    }

    // Reading the lane is most of the wait for a first map, so that is done while the player is still in the room.
    protected override async void OnRoomLoadingCompleted()
    {
        await Delay(SettleSeconds);
        await Drawing.Preload(MapController.Art);
    }

    bool IsMapOpenedCallback() => _isMapOpened;

    // Until its pictures are ready the screen is the evening sky, like the cover that then fades from it.
    async void TravelButtonCallback()
    {
        if (_isMapOpened) return;
        _isMapOpened = true;
        RoomEvents.ShowHubs?.Invoke(false);
        await Drawing.Preload(MapController.Art);
        await Scenes.LoadAsync(MapScene);
    }

    void CloseMapCallback()
    {
        CloseMapNoHubCallback();
        RoomEvents.ShowHubs?.Invoke(true);
    }

    void CloseMapNoHubCallback()
    {
        Scenes.Unload(MapScene);
        _isMapOpened = false;
    }

    void RoomTravelCallback(int roomId)
    {
        RoomEvents.LoadRoom?.Invoke(roomId);
        CloseMapCallback();
    }
}
