/*
 * Settles the coins and energy of a quiz whose questions are run by KesGameController. Once
 * loading completes, a MinigameVisit is made, and the victory, advert and replay steps go through
 * it, so none of them may run earlier. A victory turns the score into a reward and fills the
 * results panel, from which an advert can multiply that reward. A replay dresses the menu again
 * and restarts the game, provided the visit could pay for it.
 */
using Kestrelo;
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames.Quiz;

/// <summary>Ties the quiz to the hub: a victory pays coins, and another game costs energy. A lost game pays nothing.</summary>
public sealed class QuizGameController : BaseBehaviour
{
    MinigameVisit _visit = null!;

    public required KesGameController GameController { get; init; }
    public required KesCategoryGrid CategoryGrid { get; init; }
    public required QuizResultsPanel ResultsPanel { get; init; }

    /// <summary>The label of the game-over screen's replay button.</summary>
    public required Text TryAgainText { get; init; }

    public static void ExitGame() => MinigameVisit.Leave();

    public static void ToggleMusic() => RadioPlayer.Toggle();

    public void PlayAgain()
    {
        if (!_visit.TryPayReplay("QuizGameController::PlayAgain -- Not enough energy")) return;
        CategoryGrid.Refresh();
        GameController.StartUp();
        HubEvents.ApplyRewardsFromMiniGame?.Invoke();
    }

    public void AdBonus() =>
        _visit.WatchAd(() => ResultsPanel.SetAdComplete(_visit.Reward, _visit.Reward * _visit.AdBonus.GetCurrentBonus()));

    protected override void RegisterEvents()
    {
        GameController.OnVictory += OnVictory;
        GameController.Happened += OnHappened;
    }

    protected override void UnRegisterEvents()
    {
        GameController.OnVictory -= OnVictory;
        GameController.Happened -= OnHappened;
    }

    // Won or lost, a quiz that has come to its end has spent its energy.
    static void OnHappened(Moment moment)
    {
        if (moment is Moment.Victory or Moment.GameOver) MiniGamesManager.PlayEnded();
    }

    protected override void OnLoadingCompleted()
    {
        _visit = new MinigameVisit(Definitions, MinigameIds.Quiz);
        TryAgainText.Bind(() => MinigameUi.PlayAgainText(_visit.Cost));
    }

    void OnVictory(float score)
    {
        // Takes the last row the score has reached, which needs the rows in rising order of Score:
        // with rows at 0, 500 and 1000, a score of 700 takes the 500 one. Below the first row
        // there is none, and the reward is 0.
        var won = _visit.RewardRows.LastOrDefault(row => row.Score <= score);
        var reward = _visit.Report(won?.Reward ?? 0);
        // Converts the score to the advert's scale and cuts off the fraction: with a maximum of
        // 10, 750 points out of 1000 give 7.
        var grade = (int)(_visit.AdBonus.GetMaxScore(MinigameIds.Quiz) * score / GameController.TotalScore);
        ResultsPanel.Set(reward, _visit.BonusFor(grade), _visit.Cost);
        var next = _visit.RewardRows.FirstOrDefault(row => row.Score > score);
        ResultsPanel.SetBand((int)(won?.Score ?? 0), next is null ? null : ((int)next.Score, Wallet.Income * next.Reward));
    }
}
