/*
 * Holds the song list, the current song and its chart, and answers for them through
 * MusicGameEvents. The list is built once when loading completes, and songs can be loaded only
 * after that. A load announces its start, waits for the sound, hands it to the player, reads the
 * chart and then announces completion, upon which listeners fetch the notes and speed. Recording,
 * clearing and saving work on the same chart in memory.
 */
using Newtonsoft.Json;
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>Lists the songs, loads one at a time with its chart, and keeps the chart that the editor records.</summary>
public sealed class SongDataManager : BaseBehaviour
{
    const string Txt = ".txt";

    List<Song> _songs = [];
    Song? _currentSong;
    SongTimings _data = new();
    /// <summary>
    /// Counts the loads asked for, so that one resuming after its wait can tell whether it is still
    /// the latest.
    /// </summary>
    int _requests;
    bool _forceExternal;

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnLoadSong += LoadSongCallback;
        MusicGameEvents.GetSongTimings += GetSongTimingsCallback;
        MusicGameEvents.GetSongSpeed += GetSongSpeedCallback;
        MusicGameEvents.GetSongsList += GetSongsListCallback;
        MusicGameEvents.OnSubmitTiming += SubmitTimingCallback;
        MusicGameEvents.OnSaveTimings += SaveTimingsCallback;
        MusicGameEvents.OnClearSongData += ClearSongDataCallback;
        MusicGameEvents.OnForceExternal += ForceExternalCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnLoadSong -= LoadSongCallback;
        MusicGameEvents.GetSongTimings -= GetSongTimingsCallback;
        MusicGameEvents.GetSongSpeed -= GetSongSpeedCallback;
        MusicGameEvents.GetSongsList -= GetSongsListCallback;
        MusicGameEvents.OnSubmitTiming -= SubmitTimingCallback;
        MusicGameEvents.OnSaveTimings -= SaveTimingsCallback;
        MusicGameEvents.OnClearSongData -= ClearSongDataCallback;
        MusicGameEvents.OnForceExternal -= ForceExternalCallback;
        _currentSong?.Dispose();
    }

    protected override void OnLoadingCompleted() => _songs = Definitions.MinigameMusic.ConvertAll(row =>
    {
        // A song listed in the room's save data is open whatever the player's level.
        var isGift = SaveData.GetCurrentRoomData().MinigameMusicUnlockedSongs.Contains(row.Id);
        var song = new Song(row)
        {
            IsLocked = !LevelManager.Instance.IsUnlocked(row) && !isGift,
            Level = LevelManager.Instance.GetUnitLevel(row),
        };
        song.Length = CalculateLength(song);
        return song;
    });

    /// <summary>
    /// Notes at 1.5, 4 and 3 seconds give 4; a chart without notes gives 0, as DefaultIfEmpty
    /// supplies the one value that Max needs. Only the built-in chart counts here, even when
    /// external charts are forced.
    /// </summary>
    static float CalculateLength(Song song) =>
        ReadChart(song, () => song.SongTimings).timings.Select(note => note.time).DefaultIfEmpty().Max();

    /// <summary>A chart that is missing or cannot be read is logged, and is the empty chart.</summary>
    static SongTimings ReadChart(Song song, Func<string?> read)
    {
        // The text is fetched inside the try, so a failed read ends in the same empty chart as bad
        // JSON. Exceptions of other kinds pass through.
        try
        {
            return SongTimings.Parse(read() ?? throw new FileNotFoundException("It has none."));
        }
        catch (Exception error) when (error is JsonException || DataFiles.IsFailure(error))
        {
            Log.Error($"SongDataManager::ReadChart Cannot read the chart of {song.Identifier}: {error.Message}");
            return new SongTimings();
        }
    }

    IReadOnlyList<Timing> GetSongTimingsCallback() => _data.timings;

    float GetSongSpeedCallback() => _data.speed;

    List<Song> GetSongsListCallback() => [.. _songs];

    void ForceExternalCallback(bool external) => _forceExternal = external;

    /// <summary>
    /// The identifier must be one from the list, as First throws on an unknown one.
    /// </summary>
    async void LoadSongCallback(string identifier)
    {
        var song = _songs.First(song => song.Identifier == identifier);
        var request = ++_requests;
        // Loading the same song again, as a replay does, keeps its sound, and GetClipAsync answers
        // with the task it already has.
        if (song != _currentSong) _currentSong?.Dispose();
        _currentSong = song;
        MusicGameEvents.OnLoadSongStart?.Invoke(song);

        var clip = await song.GetClipAsync();
        // If A is request 1 and B is picked before A's sound arrives, A resumes with 1 against 2
        // and stops here, so it cannot replace B's sound or chart.
        if (request != _requests || IsDestroyed) return;
        MusicGameEvents.OnAssignClip?.Invoke(clip);
        _data = ReadChart(song, () => (_forceExternal ? null : song.SongTimings) ?? Platform.Files.ReadText(identifier + Txt));
        MusicGameEvents.OnLoadSongComplete?.Invoke(song);
    }

    // A new list, because the rules and the lane go on with the one they hold.
    void SubmitTimingCallback(float time, SwipeShape shape) =>
        _data.timings = [.. _data.timings.Append(new Timing(time, shape)).OrderBy(note => note.time)];

    /// <summary>
    /// The file is read back only when external charts are forced or the song has no built-in one.
    /// </summary>
    void SaveTimingsCallback()
    {
        if (_currentSong is not { } song) return;
        try
        {
            Platform.Files.WriteText(song.Identifier + Txt, _data.ToJson());
        }
        catch (Exception error) when (DataFiles.IsFailure(error))
        {
            Log.Error($"SongDataManager::SaveTimings Cannot save the chart of {song.Identifier}: {error.Message}");
        }
    }

    void ClearSongDataCallback()
    {
        if (_currentSong is not { } song) return;
        _data = new SongTimings();
        // Listeners took the old list, so completion is raised again to make them fetch the empty
        // one. The saved file is untouched until the next save.
        MusicGameEvents.OnLoadSongComplete?.Invoke(song);
    }
}
