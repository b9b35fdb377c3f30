/*
 * Ends a game, lost or won, and puts up the screen for it. GameOver and Victory both return if
 * IsGameOver is on and otherwise turn it on first, so a later end does nothing until ExtraLife or
 * a new Begin turns it off. A game over waits in a routine before its screen opens, while a
 * victory opens its screen at once. Both go through Open, which must come before the scores are
 * recorded and shown.
 */
namespace Kestrelo;

// The two ends of a game. Whichever comes first is the only one.
public sealed partial class KesGameController
{
    const float GameOverDelay = 1;

    public bool IsGameOver { get; private set; }

    /// <summary>Takes back a game over: the game goes on with one more life.</summary>
    public void ExtraLife()
    {
        // A ShowGameOver still in its delay must stop here, or its screen would open over the game
        // that goes on.
        StopRoutines();
        Player.Lives++;
        IsGameOver = false;
        GameOverCanvas?.SetActive(false);
        GameCanvas?.SetActive(true);
        StartRoutine(AskQuestion());
    }

    void Updatelives()
    {
        if (Player.IsOut) GameOver();
    }

    void GameOver()
    {
        if (IsGameOver) return;
        IsGameOver = true;
        StartRoutine(ShowGameOver());
    }

    IEnumerable<Wait> ShowGameOver()
    {
        yield return Wait.Seconds(GameOverDelay);
        if (GameOverCanvas is not { } screen) yield break;

        Open(screen);
        KesRecords.Enter(Player.Score);
        screen.ShowScores(Player.Score, KesRecords.HighScore);
        Announce(Moment.GameOver);
    }

    void Victory()
    {
        if (IsGameOver) return;
        IsGameOver = true;
        if (CurrentCategory is not null) KesRecords.MarkCompleted(CurrentCategory);
        CurrentCategory = null;
        if (VictoryCanvas is not { } screen) return;

        Open(screen);
        if (screen.HasScores)
        {
            OnVictory?.Invoke(Player.Score);
            KesRecords.Enter(Player.Score);
            screen.ShowScores(Player.Score, KesRecords.HighScore);
        }

        screen.Ranking?.Show(Players.Take(NumberOfPlayers));
        Announce(Moment.Victory);
    }

    void Open(EndScreen screen)
    {
        // Score lags behind ScoreCount while it counts up, so it jumps to the full points before
        // the callers record and show it.
        foreach (var player in Players.Take(NumberOfPlayers)) player.Score = player.ScoreCount;
        DropFetches();
        GameCanvas?.SetActive(false);
        LargerImageCanvas?.SetActive(false);
        screen.TextProgress?.Value = $"{CorrectAnswers}/{_limit}";
        screen.SetActive(true);
    }
}
