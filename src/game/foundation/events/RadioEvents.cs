namespace Nooklane.Foundation;

public enum PlaybackAction
{
    Previous = 0,
    Pause = 1,
    Play = 2,
    Next = 3,
    RepeatCurrent = 4,
    RepeatMultiple = 5,
    Shuffle = 6,
}

/// <summary>Orders for the radio, and what it tells its screen.</summary>
[EventHub]
public static class RadioEvents
{
    /// <summary>The player owns other songs than before.</summary>
    public static Action? AvailableSongsUpdated;

    /// <summary>The song with this id was picked: play it, or while a list repeats, put it on the list or take it off.</summary>
    public static Action<string>? ChangePlayingSong;

    /// <summary>A song has begun to load.</summary>
    public static Action? UpdateSongsList;

    /// <summary>A key of the radio was pressed.</summary>
    public static Action<PlaybackAction>? PlaybackButtonClicked;

    /// <summary>Play the song before this one.</summary>
    public static Action? Previous;

    /// <summary>Play, or go on playing.</summary>
    public static Action? Play;

    /// <summary>Pause at once.</summary>
    public static Action? Pause;

    /// <summary>Fade out and pause, to make way for other music. The save does not hear of it.</summary>
    public static Action? PauseFade;

    /// <summary>Play the song after this one.</summary>
    public static Action? Next;

    /// <summary>Whether to repeat the song that plays.</summary>
    public static Action<bool>? RepeatCurrent;

    /// <summary>Whether to repeat a list of chosen songs.</summary>
    public static Action<bool>? RepeatMultiple;

    /// <summary>Whether to play the songs in any order.</summary>
    public static Action<bool>? Shuffle;

    /// <summary>(key, factor): multiply the radio's volume, in place of any factor with that key.</summary>
    public static Action<string, float>? AddVolumeOverride;

    /// <summary>Drop the factor with this key.</summary>
    public static Action<string>? RemoveVolumeOverride;
}
