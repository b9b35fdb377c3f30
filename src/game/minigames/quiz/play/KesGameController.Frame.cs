namespace Kestrelo;

// What goes on every frame: the clock, the count-up, and telling the keys from the mouse.
public sealed partial class KesGameController
{
    const float PlayerPanelWidth = 200;

    /// <summary>What a full global clock holds. Time won can raise it.</summary>
    float _globalTime;

    /// <summary>What is left of the answer guard.</summary>
    float _guardLeft;

    bool _isTimerRunning, _keyboardControls;
    Vector2 _pointer;

    /// <summary>In seconds.</summary>
    public float TimeLeft { get; private set; } = 10;

    bool HasGlobalClock => GlobalTime > 0;

    static bool IsSteering =>
        Input.WasPressed(Key.Left) || Input.WasPressed(Key.Right) || Input.WasPressed(Key.Up) || Input.WasPressed(Key.Down);

    protected override void OnFrame()
    {
        if (Players.Count == 0) return;
        PlayersObject?.Position = PlayersObject.Position with
        {
            X = PlayersObject.Position.X.Towards(-PlayerPanelWidth * (CurrentPlayer + 0.5f)),
        };

        UpdateScore();
        if (IsGameOver) return;
        UpdateControls();
        _guardLeft -= Time.Delta;
        UpdateTime();
    }

    void UpdateScore()
    {
        Player.Animate();
        if (ScoreToVictory > 0 && Player.Score >= ScoreToVictory) Victory();
    }

    void UpdateControls()
    {
        if (Input.PointerPosition != _pointer || Input.IsPointerDown) _keyboardControls = false;
        _pointer = Input.PointerPosition;
        if (!IsSteering) return;

        _keyboardControls = true;
        if (AskingQuestion && Selection.Current is not { IsSelectable: true }) SelectFirstAnswer();
    }

    /// <summary>For a player at the keys. One who uses the mouse is left with nothing selected.</summary>
    void SelectFirstAnswer() => Selection.Current = _keyboardControls
        ? AnswerObjects.FirstOrDefault(answer => answer is { IsLive: true, Button.Interactable: true })?.Button
        : null;

    void UpdateTime()
    {
        var isRunning = _isTimerRunning && !IsFetching;
        if (isRunning && TimeLeft > 0) TimeLeft -= Time.Delta;
        if (Timer is null) return;

        if (HasGlobalClock) Timer.Show(TimeLeft, _globalTime);
        else if (isRunning) Timer.Show(TimeLeft, CurrentQuestion!.Time);
        else Timer.Rest();
        if (!isRunning || TimeLeft > 0) return;

        ProgressObject?.Mark(isCorrect: false);
        if (HasGlobalClock) GameOver();
        else LoseQuestion(TimeUpDelay);
        Timer.Ring();
        Announce(Moment.TimeUp);
    }
}
