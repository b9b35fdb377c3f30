namespace Nooklane.Foundation;

/// <summary>Owns the player's record: loads it or makes a new player, and saves it every few seconds and on request.</summary>
public sealed class GameSave : BaseBehaviour
{
    public const int SAVE_INTERVAL_SECS = 15;

    /// <summary>One failure may be another program's glance at the file. So many in a row are a full or locked folder.</summary>
    const int FailuresBeforeNotice = 2;

    /// <summary>The start of 9999. A first session after it is no time at all, and a reminder counted from it has no date.</summary>
    const long LastMoment = 253_370_764_800_000;

    // Where the record is written for the disk, and the write that takes it there off the main thread. A write is
    // finished before the next snapshot.
    readonly ScrambledText _text = new();
    readonly SaveWrite _writing = new();
    float _saveTimer;
    int _failuresInARow;
    bool _isLoaded, _hasWritten;

    /// <summary>What a new player starts with. Only ever read.</summary>
    public required SaveData NewPlayerSaveData { get; init; }

    /// <summary>The record in use. Until the load, a blank that is never saved.</summary>
    public SaveData CurrentSaveData { get; private set; } = new();

    // Made again only for other files, as a test may put in.
    SaveFiles Files => field?.Disk == Platform.Files ? field : field = new(Platform.Files);

    /// <summary>Completes at once for a returning player.</summary>
    /// <exception cref="IOException">There is a save, and it cannot be opened.</exception>
    public async Task Load()
    {
        FinishWriting();
        if (Files.HasSave)
        {
            if (Files.Read(Parse) is { } save)
            {
                Use(save);
                Background.Run(RehearseSave).Forget();
                AppEvents.SaveLoaded?.Invoke();
                return;
            }

            AppEvents.Notice?.Invoke("Startup.SaveSetAside");
        }

        Use(JsonSerializer.Copy(NewPlayerSaveData));
        SaveInBackground();
        await Wait.Until(() => !_writing.IsRunning); // A frame at least, so that every first start runs the same way.
        AppEvents.SaveLoadedNewPlayer?.Invoke();
    }

    /// <summary>Returns once the record is on disk, or its failure is in the log. Does nothing before the load.</summary>
    public void Save()
    {
        if (!_isLoaded) return;

        FinishWriting();
        if (Files.Write(Snapshot())) Log.Info("GameSave::Save Completed succesfully");
    }

    /// <summary>
    /// Takes the record as it is now and writes it off the main thread, unless another write is under way or the record is
    /// not loaded. How it went is told in a later frame.
    /// </summary>
    public void SaveInBackground()
    {
        if (!_isLoaded || _writing.IsRunning) return;

        _writing.Start(Files, Snapshot());
    }

    public void IntervalSave() => SaveInBackground();

    /// <summary>Blocks until no write is under way, for whoever is about to touch the save's files.</summary>
    public void FinishWriting() => _writing.Wait();

    public string GetEncryptedSaveText() => SaveFiles.Scramble(JsonSerializer.Serialize(CurrentSaveData));

    /// <summary>For developers: deletes the save and stops saving, so that the next start is a new player's.</summary>
    public void ResetSave()
    {
        FinishWriting();
        _isLoaded = false;
        Files.Delete();
    }

    protected override void OnFrame()
    {
        if (_writing.TakeOutcome() is { } isWritten) Report(isWritten);

        _saveTimer += Time.RealDelta;
        if (_saveTimer < SAVE_INTERVAL_SECS) return;

        _saveTimer = 0;
        IntervalSave();
    }

    /// <summary>The writer is compiled on first use, which would cost the first autosave a frame.</summary>
    static void RehearseSave() => SaveFiles.Scramble(new ScrambledText(), new SaveData
    {
        UnlockedSongs = [""],
        GeneralVariables = [new()],
        Timers = [new()],
        StoryData = { Characters = [new()] },
        Notifications = [new()],
        RoomData = [new() { CurrencyData = [new()], UnlockedAnimalRewards = [[0]] }],
    });

    SaveData Parse(string json)
    {
        var save = SaveVersionManager.Check(json, Definitions);
        if (save.RoomData is not { Count: > 0 }) throw new InvalidDataException("It holds no player: every game has a room.");

        save.Complete(NewPlayerSaveData);
        return save;
    }

    void Use(SaveData save)
    {
        // Who the player is, and what the reminders count from: a clock that was wrong since then changes neither.
        if (save.UtcFirstSession is <= 0 or > LastMoment) save.UtcFirstSession = DateTimeUtils.TimeStamp;
        CurrentSaveData = save;
        _isLoaded = true;
    }

    // A line for the first save of a run and for the first after a failure: one every 15 seconds all day would bury the rest.
    void Report(bool isWritten)
    {
        if (isWritten)
        {
            if (!_hasWritten || _failuresInARow > 0) Log.Info("GameSave::SaveAsync Completed succesfully");
            (_hasWritten, _failuresInARow) = (true, 0);
        }
        else if (++_failuresInARow == FailuresBeforeNotice)
        {
            AppEvents.Notice?.Invoke("Notice.CannotSave");
        }
    }

    ReadOnlyMemory<byte> Snapshot()
    {
        AppEvents.Saving.RaiseGuarded();
        CurrentSaveData.UtcDateTimeTick = Time.UtcNow.Ticks;
        return SaveFiles.Scramble(_text, CurrentSaveData);
    }
}

/// <summary>The autosave's write, made once for the run.</summary>
sealed class SaveWrite : KeptWork
{
    SaveFiles? _files;
    ReadOnlyMemory<byte> _text;
    bool _isWritten, _isTold = true;

    public void Start(SaveFiles files, ReadOnlyMemory<byte> text)
    {
        (_files, _text, _isTold) = (files, text, false);
        TryStart();
    }

    /// <summary>Whether the last write became the save, once, when it has ended.</summary>
    public bool? TakeOutcome()
    {
        if (IsRunning || _isTold) return null;
        _isTold = true;
        return _isWritten;
    }

    protected override void Run() => _isWritten = _files!.Write(_text);
}
