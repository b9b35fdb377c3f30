using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames.Music;

/// <summary>The rules: every note is judged once, in order, and the mean accuracy of them all decides stars and coins.</summary>
public sealed class MusicGameController : BaseBehaviour
{
    const string RadioOverrideKey = "musicminigame";
    const float RadioVolume = 0.35f, LeastAccuracy = 0.01f, SecondsBeforeResults = 1;

    /// <summary>
    /// Until a first song has been played through, the first notes of an easy song wait longer for a newcomer's swipe, and a
    /// swipe well ahead of one of them is let pass rather than spend the note: this many notes, each with this hit window in
    /// seconds.
    /// </summary>
    const int ForgivingNotes = 3;

    const float ForgivingTimeOffset = 1;

    MinigameVisit _visit = null!;
    static readonly PerRun<string?> LastPicked = new(() => null);

    string? _currentSongIdentifier;
    IReadOnlyList<Timing> _timings = [];
    int _currentTimingIndex;
    float _speed, _cumulativeCorrectPercent;
    bool _wasRadioPlaying, _isGameStarted, _isGameComplete, _isForgiving;

    public GameMode GameMode { get; private set; }

    /// <summary>The seconds early or late at which a swipe's accuracy has fallen to nothing.</summary>
    public float CorrectTimeOffset { get; init; } = 0.5f;

    /// <summary>Swipes further than this many seconds from the next note are ignored.</summary>
    public float AllowedInputTime { get; init; } = 2;

    public required ResultsPanel ResultsPanel { get; init; }
    public required IWindow HintWindow { get; init; }
    public required IWindow SongWindow { get; init; }

    /// <summary>Comes up over a song that the start button paused, so that a pause reads as one.</summary>
    public required IWindow PauseWindow { get; init; }

    /// <summary>The note that is judged next; none once all have been.</summary>
    public Timing? CurrentTiming => _currentTimingIndex < _timings.Count ? _timings[_currentTimingIndex] : null;

    /// <summary>The accuracy from which a hit is perfect: the one above which a whole song earns its last star.</summary>
    public static float FullScorePercent(DefinitionsData definitions) =>
        MinigameVisit.RewardRowsOf(definitions, MinigameIds.Music) is [.., var row, _] ? row.Score / 100f : 1;

    public void RestartGame()
    {
        if (!_visit.TryPayReplay("MusicGameController::RestartGame -- Not enough energy")) return;
        ResultsPanel.Hide();
        MusicGameEvents.OnPauseSong?.Invoke();
        MusicGameEvents.OnLoadSong?.Invoke(_currentSongIdentifier!);
        ResetGame();
    }

    public void ExitGame()
    {
        MinigameVisit.Leave();
        RadioEvents.RemoveVolumeOverride?.Invoke(RadioOverrideKey);
        if (_wasRadioPlaying) RadioEvents.Play?.Invoke();
    }

    public void OnAdBonus() => _visit.WatchAd(ResultsPanel.SetAdBonusComplete);

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnSwipeShape += SwipeShapeCallback;
        MusicGameEvents.OnLoadSongComplete += LoadSongCompleteCallback;
        MusicGameEvents.OnChangeGameMode += ChangeGameModeCallback;
        MusicGameEvents.OnStartSongButton += StartSongButtonCallback;
        MusicGameEvents.GetCorrectTimeOffset += GetCorrectTimeOffsetCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnSwipeShape -= SwipeShapeCallback;
        MusicGameEvents.OnLoadSongComplete -= LoadSongCompleteCallback;
        MusicGameEvents.OnChangeGameMode -= ChangeGameModeCallback;
        MusicGameEvents.OnStartSongButton -= StartSongButtonCallback;
        MusicGameEvents.GetCorrectTimeOffset -= GetCorrectTimeOffsetCallback;
    }

    protected override void OnLoadingCompleted()
    {
        _visit = new MinigameVisit(Definitions, MinigameIds.Music);
        _wasRadioPlaying = RadioPlayer.Instance is { IsPlaying: true };
        RadioEvents.AddVolumeOverride?.Invoke(RadioOverrideKey, RadioVolume);
        ResetGame();
    }

    // A song stands ready as the stage opens, so that one click on Play plays it: the last one picked in this sitting, or
    // the first that is open. The list beside the button picks another.
    protected override void OnLoadingCompletedLate()
    {
        var songs = MusicGameEvents.GetSongsList!();
        var open = songs.Find(song => song.Identifier == LastPicked.Value && !song.IsLocked) ?? songs.Find(song => !song.IsLocked);
        if (open is not null) MusicGameEvents.OnLoadSong?.Invoke(open.Identifier);
    }

    protected override void OnFrame()
    {
        // Escape brings up the quit prompt, under which nobody can swipe.
        if (Input.WasPressed(Key.Escape)) MusicGameEvents.OnPauseSong?.Invoke();
        if (GameMode == GameMode.Editor || !_isGameStarted || _isGameComplete) return;
        if (MusicGameEvents.IsSongPlaying!() || MusicGameEvents.IsSongOver!()) UpdateTimingIndex();
    }

    float GetCorrectTimeOffsetCallback() => CorrectTimeOffset;

    void ChangeGameModeCallback(GameMode mode) => GameMode = mode;

    void ResetGame()
    {
        _isGameStarted = false;
        _isGameComplete = false;
        _cumulativeCorrectPercent = 0;
        _currentTimingIndex = 0;
        MusicGameEvents.OnStopSong?.Invoke();
    }

    void LoadSongCompleteCallback(Song song)
    {
        _timings = MusicGameEvents.GetSongTimings!();
        _speed = MusicGameEvents.GetSongSpeed!();
        _currentSongIdentifier = LastPicked.Value = song.Identifier;
        _isForgiving = song.Difficulty == 0 && SwipeLesson.IsWanted;
        _currentTimingIndex = 0;
        _cumulativeCorrectPercent = 0;
        RadioEvents.PauseFade?.Invoke();
    }

    void StartSongButtonCallback()
    {
        if (_currentSongIdentifier is null)
        {
            SongWindow.Show();
            return;
        }

        _isGameStarted = true;
        if (MusicGameEvents.IsSongPaused!())
        {
            MusicGameEvents.OnPlaySong?.Invoke();
            return;
        }

        MusicGameEvents.OnPauseSong?.Invoke();
        if (MusicGameEvents.GetCurrentSongTime!() > 0) PauseWindow.Show();
    }

    void UpdateTimingIndex()
    {
        if (CurrentTiming is not { } note)
        {
            // Taken now: another song may be loaded during the wait.
            var overall = _cumulativeCorrectPercent / Math.Max(1, _timings.Count);
            _isGameComplete = true;
            DelayedCall.To(() => CompleteGame(overall), SecondsBeforeResults).OwnedBy(this);
            return;
        }

        var time = MusicGameEvents.GetCurrentSongTime!();
        if (time > note.time - AllowedInputTime / _speed) MusicGameEvents.OnActive?.Invoke(_currentTimingIndex);
        if (time <= note.time + HitWindow(_currentTimingIndex) / _speed && !MusicGameEvents.IsSongOver!()) return;
        MusicGameEvents.OnMissed?.Invoke(_currentTimingIndex);
        _currentTimingIndex++;
    }

    void SwipeShapeCallback(SwipeShape shape)
    {
        if (!_isGameStarted || _isGameComplete) return;
        var time = MusicGameEvents.GetCurrentSongTime!();
        if (GameMode == GameMode.Editor) MusicGameEvents.OnSubmitTiming?.Invoke(time, shape);
        else if (CurrentTiming is { } note) Judge(shape == note.shape, time - note.time);
    }

    /// <summary>The seconds early or late at which a swipe at this note has missed it.</summary>
    float HitWindow(int index) => _isForgiving && index < ForgivingNotes ? Math.Max(CorrectTimeOffset, ForgivingTimeOffset) : CorrectTimeOffset;

    /// <param name="late">Seconds after the note's moment; before it, less than nothing.</param>
    void Judge(bool isRightWay, float late)
    {
        var (secondsOff, window) = (Math.Abs(late), HitWindow(_currentTimingIndex));
        if (secondsOff > AllowedInputTime) return;
        if (window > CorrectTimeOffset && late < -window) return;
        var index = _currentTimingIndex++;
        var accuracy = 1 - Math.Min(secondsOff, window) / window;
        if (!isRightWay)
        {
            MusicGameEvents.OnWrong?.Invoke(index);
        }
        else if (accuracy <= LeastAccuracy)
        {
            MusicGameEvents.OnMissed?.Invoke(index);
        }
        else
        {
            _cumulativeCorrectPercent += accuracy;
            MusicGameEvents.OnCorrect?.Invoke(index, accuracy);
        }
    }

    /// <summary>The first reward row that the play does not outdo pays, and its place in the table is the stars.</summary>
    void CompleteGame(float overall)
    {
        _isGameStarted = false;
        var (stars, row) = _visit.RewardRows.Index().FirstOrDefault(entry => overall * 100 <= entry.Item.Score);
        if (row is null) Log.Error($"MusicGameController::CompleteGame There is no reward row for {overall * 100}%.");
        var reward = _visit.Report(row?.Reward ?? 0);
        MiniGamesManager.PlayEnded();
        Prefs.Set(SwipeLesson.SongFinishedKey, 1);

        HintWindow.Hide();
        SongWindow.Hide();
        ResultsPanel.Show(stars, reward, _visit.BonusFor(stars), _visit.Cost);
    }
}
