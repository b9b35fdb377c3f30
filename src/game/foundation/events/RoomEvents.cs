namespace Nooklane.Foundation;

/// <summary>The loading of rooms, and the showing and hiding of the hub.</summary>
[EventHub]
public static class RoomEvents
{
    /// <summary>Travel to the room with this number.</summary>
    public static Action<int>? LoadRoom;

    /// <summary>Hide the hub under a scene that opens over it (false), or show it again (true).</summary>
    public static Action<bool>? ShowHubs;

    /// <summary>The hub is showing again.</summary>
    public static Action? ShowHubsComplete;

    /// <summary>The room with this number is loading for the first time.</summary>
    public static Action<int>? RoomFirstTime;

    /// <summary>Open the room with this number to the player.</summary>
    public static Action<int>? UnlockRoom;

    /// <summary>A room has begun to load.</summary>
    public static Action? RoomLoadingStarted;

    /// <summary>A room has loaded, and is the save's current room.</summary>
    public static Action? RoomLoadingComplete;

    /// <summary>Whether a room is loaded and none is loading. Assigned by the room manager, not added to.</summary>
    public static Func<bool>? IsCurrentRoomLoadingComplete;

    /// <summary>That question in short: no, while nobody answers it.</summary>
    public static bool IsRoomLoaded => IsCurrentRoomLoadingComplete?.Invoke() == true;
}
