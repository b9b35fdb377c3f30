/*
 * Runs one game of the chronology table from the first deal to the result. A new game takes a list
 * of the deck's cards, sorted by year, and draws from it at random: one for the board, then one at
 * a time for the hand. Each drop is judged by the board, shown in the album and marked, and leads
 * either to the next card or to the end. StartGame must come first, since it makes the visit that
 * replays and results rely on.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

public enum MoveType
{
    None = 0,
    Correct = 1,
    Wrong = 2,
}

/// <summary>The rules: one card is laid, five are placed around it, and each that is placed right earns a star.</summary>
public sealed class GameController : BaseBehaviour
{
    public const int MoveNumber = 5;

    List<ICardData> _availableCardDatas = [];
    MinigameVisit _visit = null!;

    public required GameUiController UiController { get; init; }
    public required BoardController BoardController { get; init; }
    public required HandController HandController { get; init; }
    public required CanvasUiController CanvasUiController { get; init; }
    public required DebugTurns DebugTurns { get; init; }

    public int CurrentMoveIndex { get; private set; }

    public void StartGame()
    {
        _visit = new MinigameVisit(Definitions, MinigameIds.TimeCard);
        NewGame();
    }

    /// <summary>Answers whether the energy was there for it.</summary>
    public bool RestartGame()
    {
        // Payment comes before any change, so a refusal leaves the finished table as it is.
        if (!_visit.TryPayReplay("GameController::RestartGame -- TimeCard Not enough energy")) return false;
        // Rewards still queued in MiniGamesManager are paid out now instead of waiting for the
        // scene to unload.
        HubEvents.ApplyRewardsFromMiniGame?.Invoke();
        NewGame();
        return true;
    }

    public void AdBonus() => _visit.WatchAd(CanvasUiController.ShowAdComplete);

    protected override void RegisterEvents()
    {
        HandController.Dragged += BoardController.OnCardDragUpdated;
        HandController.Dropped += OnCardDragEnded;
    }

    void NewGame()
    {
        CurrentMoveIndex = 0;
        _availableCardDatas = GameManager.Instance.GenerateCollectionCardSorted();
        // One card is laid and five are placed, so six are needed: with exactly 5 the game stops
        // here, before anything is dealt.
        if (_availableCardDatas.Count <= MoveNumber)
        {
            Log.Error($"GameController::NewGame A game needs {MoveNumber + 1} cards, and there are {_availableCardDatas.Count}.");
            UiController.ShowTooFewCards();
            return;
        }

        // The hand is dealt before UiController.Init, which reads the card in hand.
        BoardController.Init(Draw());
        HandController.DrawNewCard(Draw());
        UiController.Init();
        DebugTurns.Init();
    }

    ICardData Draw()
    {
        var card = Rng.Pick(_availableCardDatas);
        _availableCardDatas.Remove(card);
        return card;
    }

    void OnCardDragEnded(CardController card) => MoveMade(BoardController.CardDropped(card), card.CardData);

    void MoveMade(MoveType move, ICardData card)
    {
        if (move == MoveType.Correct) UiController.ShowCardDescription(card);
        else UiController.ShowMiss(card);
        // The marker takes the index before it is raised: moves run from 0 to 4, and the fifth
        // raises it to 5 and ends the game.
        DebugTurns.UpdateMove(CurrentMoveIndex, move);
        if (++CurrentMoveIndex < MoveNumber) HandController.DrawNewCard(Draw());
        else GameOver();
    }

    void GameOver()
    {
        Log.Info("Game Over");
        var score = BoardController.GameOver();
        foreach (var card in BoardController.CardsOnBoard)
            card.OnClickAction = _ => UiController.ShowCardDescription(card.CardData);
        UiController.InviteToRead();

        // A score of 0 reports a factor of 0 without asking for one.
        var reward = _visit.Report(score == 0 ? 0 : _visit.RewardFactor(score));
        // This drops the note of the energy paid, so leaving from the results gives nothing back.
        MiniGamesManager.PlayEnded();
        CanvasUiController.GameOver(score, reward, _visit.BonusFor(score), _visit.Cost);
    }
}
