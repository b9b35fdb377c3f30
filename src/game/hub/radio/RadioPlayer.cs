using System.Diagnostics;
using Nooklane.Foundation;
using static Nooklane.Foundation.SaveData;

namespace Nooklane.Hub;

/// <summary>
/// Plays the player's songs one after another for the whole run, whatever scene is open. Its modes live in the save.
/// </summary>
public sealed class RadioPlayer : BaseBehaviour
{
    public static RadioPlayer Instance => Singleton<RadioPlayer>.Instance;

    bool _endsPause;

    public required SoundPlayer SoundPlayer { get; init; }

    /// <summary>The owned songs, in the order they were obtained.</summary>
    public List<string> Playlist { get; private set; } = [];

    public bool IsPlaying => SoundPlayer.State == SoundPlayerState.Playing;

    /// <summary>The song that plays, or is loading.</summary>
    public string CurrentPlayingSong => SoundPlayer.CurrentSong;

    public bool IsShuffling => Saved.IsShuffling;
    public bool IsRepeating => SoundPlayer.IsLooping;
    public bool IsRepeatMultiple => Saved.LoopingSongs is not null;

    RadioSaveData Saved => SaveData.RadioData;
    List<string> Rotation => Saved.LoopingSongs ?? Playlist;

    public static RadioPlayer Build()
    {
        var player = SoundPlayer.Build();
        return new RadioPlayer { SoundPlayer = player }.Holding(player);
    }

    /// <summary>What every music button does: pauses a radio that plays, and plays one that does not.</summary>
    public static void Toggle()
    {
        if (Instance.IsPlaying) RadioEvents.Pause?.Invoke();
        else RadioEvents.Play?.Invoke();
    }

    public bool IsInRepeatPlaylist(string songId) => Saved.LoopingSongs?.Contains(songId) ?? false;

    /// <summary>Loads a song and changes over to it. Asked of a paused radio, it ends the pause.</summary>
    public void PlaySong(string songId)
    {
        if (!IsSong(songId)) return;
        _endsPause = SoundPlayer.State == SoundPlayerState.Paused;
        SoundPlayer.LoadClip(songId);
        RadioEvents.UpdateSongsList?.Invoke();
        Saved.LastPlayedSong = songId;
    }

    protected override void RegisterEvents()
    {
        SoundPlayer.SongLoaded += OnSongLoaded;
        RadioEvents.AvailableSongsUpdated += UpdatePlaylist;
        RadioEvents.ChangePlayingSong += OnChangePlayingSong;
        RadioEvents.Play += OnPlay;
        RadioEvents.Pause += OnPause;
        RadioEvents.PauseFade += OnPauseFade;
        RadioEvents.RepeatCurrent += OnRepeatCurrent;
        RadioEvents.Next += OnNext;
        RadioEvents.Previous += OnPrevious;
        RadioEvents.Shuffle += OnShuffle;
        RadioEvents.RepeatMultiple += OnRepeatMultiple;
        RadioEvents.AddVolumeOverride += OnAddVolumeOverride;
        RadioEvents.RemoveVolumeOverride += OnRemoveVolumeOverride;
    }

    protected override void UnRegisterEvents()
    {
        SoundPlayer.SongLoaded -= OnSongLoaded;
        RadioEvents.AvailableSongsUpdated -= UpdatePlaylist;
        RadioEvents.ChangePlayingSong -= OnChangePlayingSong;
        RadioEvents.Play -= OnPlay;
        RadioEvents.Pause -= OnPause;
        RadioEvents.PauseFade -= OnPauseFade;
        RadioEvents.RepeatCurrent -= OnRepeatCurrent;
        RadioEvents.Next -= OnNext;
        RadioEvents.Previous -= OnPrevious;
        RadioEvents.Shuffle -= OnShuffle;
        RadioEvents.RepeatMultiple -= OnRepeatMultiple;
        RadioEvents.AddVolumeOverride -= OnAddVolumeOverride;
        RadioEvents.RemoveVolumeOverride -= OnRemoveVolumeOverride;
    }

    protected override void OnLoadingCompleted()
    {
        Singleton<RadioPlayer>.Instance = this;
        UpdatePlaylist();
    }

    protected override void OnLoadingCompletedLate() => LoadSaveData();

    protected override void OnFrame()
    {
        if (!IsPlaying || !SoundPlayer.IsSongComplete || Rotation is []) return;
        OnNext();
    }

    bool IsSong(string id) => Definitions.GetSafe<SongDefinition>(id) is not null;

    // The starting songs go into the save, or the first song bought would take their place.
    void UpdatePlaylist()
    {
        if (SaveData.UnlockedSongs is null or []) SaveData.UnlockedSongs = [.. App.GameSave.NewPlayerSaveData.UnlockedSongs];
        Playlist = SaveData.UnlockedSongs.FindAll(IsSong);
    }

    /// <summary>Every start of the game is to music, however the last one ended.</summary>
    void LoadSaveData()
    {
        Saved.LoopingSongs?.RemoveAll(song => !IsSong(song));
        if (Saved.LoopingSongs is []) Saved.LoopingSongs = null;
        SoundPlayer.SetLooping(Saved.IsLooping && !IsRepeatMultiple);
        if (Playlist is [var first, ..])
        {
            Saved.State = RadioSaveData.PlayingState.Playing;
            PlaySong(Saved.LastPlayedSong is { } last && IsSong(last) ? last : first);
            SoundPlayer.Play();
        }
        else
        {
            Saved.State = RadioSaveData.PlayingState.Paused;
            SoundPlayer.Stop();
        }
    }

    // Only the last song asked for is loaded: a pause ends only if it was there when that one was asked for.
    void OnSongLoaded()
    {
        if (IsPlaying)
        {
            SoundPlayer.PlayFade();
        }
        else if (_endsPause && SoundPlayer.State == SoundPlayerState.Paused)
        {
            SoundPlayer.Play();
            OnPlay();
        }
    }

    void OnChangePlayingSong(string songId)
    {
        if (Saved.LoopingSongs is not { } repeated) PlaySong(songId);
        else if (!repeated.Remove(songId)) repeated.Add(songId);
    }

    void OnPlay()
    {
        if (SoundPlayer.State == SoundPlayerState.Stopped) SoundPlayer.Play();
        SoundPlayer.Resume();
        Saved.State = RadioSaveData.PlayingState.Playing;
    }

    void OnPause()
    {
        SoundPlayer.Pause();
        Saved.State = RadioSaveData.PlayingState.Paused;
    }

    void OnPauseFade() => SoundPlayer.PauseFade();

    void OnNext() => Skip(1);

    void OnPrevious() => Skip(-1);

    /// <param name="step">
    /// 1 for the next song in the rotation, -1 for the one before; from a song that the rotation lacks, the first or the last.
    /// </param>
    void Skip(int step)
    {
        if (Rotation is []) return;
        var others = 0;
        foreach (var song in Rotation) others += song != CurrentPlayingSong ? 1 : 0;
        var (from, count) = (Rotation.IndexOf(CurrentPlayingSong), Rotation.Count);
        PlaySong(IsShuffling && others > 0
            ? PickOther(Rng.Range(0, others))
            : Rotation[from < 0 ? (step > 0 ? 0 : count - 1) : (from + step + count) % count]);
    }

    // Counted rather than listed: the radio moves on every few minutes for as long as the game is open.
    string PickOther(int pick)
    {
        foreach (var song in Rotation)
        {
            if (song != CurrentPlayingSong && pick-- == 0) return song;
        }

        throw new UnreachableException();
    }

    void OnRepeatCurrent(bool repeat)
    {
        Saved.IsLooping = repeat;
        SoundPlayer.SetLooping(repeat);
    }

    void OnRepeatMultiple(bool repeat) => Saved.LoopingSongs = repeat ? Saved.LoopingSongs ?? [CurrentPlayingSong] : null;

    void OnShuffle(bool shuffle) => Saved.IsShuffling = shuffle;

    void OnAddVolumeOverride(string key, float volume) => SoundPlayer.AddVolumeOverride(key, volume);

    void OnRemoveVolumeOverride(string key) => SoundPlayer.RemoveVolumeOverride(key);
}
