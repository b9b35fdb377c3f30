/*
 * Drives room loading from startup onwards. On startup it picks a room, loads the common scene,
 * then the room; later requests arrive through RoomEvents.LoadRoom and take the same LoadRoom
 * path. That path announces the start, waits under the cover, swaps scenes, updates the save and
 * announces completion. _currentRoomId and _isLoading together answer whether a room is ready.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Loads the shared scene and the player's room, and from then on swaps one room for another under the cover.</summary>
public sealed class RoomsManager : BaseBehaviour
{
    public const string CommonScene = "Room Common";

    const float StartupSeconds = 1, CoverSeconds = 0.5f, SettleSeconds = 0.5f;

    /// <summary>
    /// -1 until a first room has loaded, so that load has nothing to unload.
    /// </summary>
    int _currentRoomId = -1;
    bool _isLoading;

    /// <summary>Starts getting a room's pictures ready, so that the pauses of a load are not wasted.</summary>
    public required Func<int, Task> Preload { get; init; }

    public static string SceneOf(int room) => $"Room {room}";

    protected override void RegisterEvents()
    {
        RoomEvents.LoadRoom += LoadRoomCallback;
        RoomEvents.UnlockRoom += UnlockRoomCallback;
        RoomEvents.IsCurrentRoomLoadingComplete = () => _currentRoomId != -1 && !_isLoading;
    }

    protected override void UnRegisterEvents()
    {
        RoomEvents.LoadRoom -= LoadRoomCallback;
        RoomEvents.UnlockRoom -= UnlockRoomCallback;
        RoomEvents.IsCurrentRoomLoadingComplete = null;
    }

    protected override async void OnLoadingCompleted()
    {
        if (FirstRoom() is not { } room) return;
        Preload(room).Forget();
        await Delay(StartupSeconds);
        await LoadCommon();
        await LoadRoom(room);
    }

    static async Task LoadCommon() => await Scenes.LoadAsync(CommonScene, isCovered: true);

    /// <summary>Where the player was, or else the first room that needs no other.</summary>
    int? FirstRoom()
    {
        if (IsRoom(SaveData.CurrentRoom)) return SaveData.CurrentRoom;
        if (SaveData.CurrentRoom != 0)
            Log.Error($"RoomsManager::LoadRoom There is no room {SaveData.CurrentRoom}. Loading the starting room.");
        SaveData.CurrentRoom = 0;
        // Null when every room has a prerequisite; startup then loads nothing, not even the common
        // scene.
        return Definitions.Rooms.Find(room => room.ParsedPrerequisites is [])?.IdInt;
    }

    bool IsRoom(int id) => Scenes.Exists(SceneOf(id)) && Definitions.Has(RoomDefinition.IdOf(id));

    void UnlockRoomCallback(int id) => SaveData.UnlockedRooms.AddIfAbsent(id);

    void LoadRoomCallback(int id)
    {
        // A known room asked for while IsRoomLoaded is false is dropped without a log.
        if (!IsRoom(id)) Log.Error($"RoomsManager::LoadRoom There is no room {id}.");
        else if (RoomEvents.IsRoomLoaded) LoadRoom(id).Forget();
    }

    async Task LoadRoom(int id)
    {
        _isLoading = true;
        RoomEvents.RoomLoadingStarted.RaiseGuarded();
        // Started before the delay and awaited after it, so the waits overlap: pictures taking 0.8
        // seconds hold the swap for 0.8, not 1.3.
        var pictures = Preload(id);
        await Delay(CoverSeconds);
        await pictures;

        if (_currentRoomId != -1) Scenes.Unload(SceneOf(_currentRoomId));
        await Scenes.LoadAsync(SceneOf(id), isCovered: true);
        // Set before RoomFirstTime, whose handler in Room fills the record of the current room.
        _currentRoomId = SaveData.CurrentRoom = id;
        UnlockRoomCallback(id);
        // AddIfAbsent is true only for a new id, so a return visit raises nothing.
        if (SaveData.VisitedRooms.AddIfAbsent(id)) RoomEvents.RoomFirstTime?.Invoke(id);

        await Delay(SettleSeconds);
        // Cleared before the event, so that handlers asking whether loading is complete hear yes.
        _isLoading = false;
        RoomEvents.RoomLoadingComplete.RaiseGuarded();
        Memory.SettleAfterLoading().Forget();
    }
}
