using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

public enum GameMode
{
    Casual = 0,

    /// <summary>Swipes are recorded as a chart, and not judged.</summary>
    Editor = 1,
}

/// <summary>How the rhythm game's parts talk. Times are seconds of the song; an index is a note's place in the chart.</summary>
[EventHub]
public static class MusicGameEvents
{
    /// <summary>Play, or record a chart, from now on.</summary>
    public static Action<GameMode>? OnChangeGameMode;

    /// <summary>How early or late a swipe may be and still score.</summary>
    public static Func<float>? GetCorrectTimeOffset;

    /// <summary>A swipe began, went on or ended at this point of the world.</summary>
    public static Action<Vector2>? OnPointerBeginDrag, OnPointerDrag, OnPointerEndDrag;

    /// <summary>A swipe was recognised.</summary>
    public static Action<SwipeShape>? OnSwipeShape;

    /// <summary>The sound to play next; none when it could not be loaded.</summary>
    public static Action<AudioClip?>? OnAssignClip;

    /// <summary>Play or go on playing; pause at once; fade out and stop.</summary>
    public static Action? OnPlaySong, OnPauseSong, OnStopSong;

    /// <summary>Each other's opposite: whatever is not playing counts as paused.</summary>
    public static Func<bool>? IsSongPaused, IsSongPlaying;

    /// <summary>Whether the song's time can go no further: its sound has ended, or it has none.</summary>
    public static Func<bool>? IsSongOver;

    /// <summary>How much of the song has been heard.</summary>
    public static Func<float>? GetCurrentSongTime;

    /// <summary>Load the song with this id.</summary>
    public static Action<string>? OnLoadSong;

    /// <summary>The song has begun to load; its sound and its chart are ready.</summary>
    public static Action<Song>? OnLoadSongStart, OnLoadSongComplete;

    /// <summary>The scroll speed of the loaded chart.</summary>
    public static Func<float>? GetSongSpeed;

    /// <summary>A new list of all songs, in table order.</summary>
    public static Func<List<Song>>? GetSongsList;

    /// <summary>The notes of the loaded chart.</summary>
    public static Func<IReadOnlyList<Timing>>? GetSongTimings;

    /// <summary>Record a note.</summary>
    public static Action<float, SwipeShape>? OnSubmitTiming;

    /// <summary>Write the loaded chart to the data folder.</summary>
    public static Action? OnSaveTimings;

    /// <summary>Whether charts are read from the data folder even for songs that have one built in.</summary>
    public static Action<bool>? OnForceExternal;

    /// <summary>Empty the loaded chart.</summary>
    public static Action? OnClearSongData;

    /// <summary>This note is the next, and near. Raised every frame while that holds.</summary>
    public static Action<int>? OnActive;

    /// <summary>This note went by, or was swiped too far from its time.</summary>
    public static Action<int>? OnMissed;

    /// <summary>This note was hit, with an accuracy of up to 1.</summary>
    public static Action<int, float>? OnCorrect;

    /// <summary>This note was swiped the wrong way.</summary>
    public static Action<int>? OnWrong;

    /// <summary>The button that starts, pauses and resumes was pressed.</summary>
    public static Action? OnStartSongButton;
}
