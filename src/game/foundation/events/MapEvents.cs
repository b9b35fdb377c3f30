namespace Nooklane.Foundation;

/// <summary>The map of the lane.</summary>
[EventHub]
public static class MapEvents
{
    /// <summary>Whether the map is open.</summary>
    [Dormant("Answered, but nothing asks: the map hides the hub while it is open.")]
    public static Func<bool>? IsMapOpened;

    /// <summary>The map has opened and its markers are up to date.</summary>
    public static Action? OnOpenMapCompleted;

    /// <summary>Close the map and show the hub.</summary>
    public static Action? OnCloseMap;

    /// <summary>Close the map and leave the hub hidden, for an episode.</summary>
    public static Action? OnCloseMapNoHub;

    /// <summary>The marker of the room with this number was pressed.</summary>
    public static Action<int>? OnRoomClick;

    /// <summary>Travel to the room with this number, and close the map.</summary>
    public static Action<int>? OnRoomTravel;

    /// <summary>The marker of the character with this id was pressed.</summary>
    public static Action<string>? OnCharacterClick;

    /// <summary>For an episode of the character with this id that was unlocked.</summary>
    [Dormant("Neither raised nor heard: StoryEvents.OnEpisodeUnlocked tells of an unlocked episode.")]
    public static Action<string>? OnCharacterEpUnlock;

    /// <summary>Start the next episode of the character with this id.</summary>
    public static Action<string>? OnCharacterTalk;
}
