using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>The card game's scene: it holds the deck, and starts the game that the menu has been paid for.</summary>
public sealed class GameManager : Component
{
    public static GameManager Instance => Singleton<GameManager?>.Instance!;

    public required ICardCollection CardCollection { get; init; }
    public required GameController GameController { get; init; }

    /// <summary>Answers whether another game could be paid for.</summary>
    public bool NewGame()
    {
        Log.Info("GameManager::NewGame");
        return GameController.RestartGame();
    }

    public void ExitClicked() => MinigameVisit.Leave();

    public void AdBonusClicked() => GameController.AdBonus();

    public List<ICardData> GenerateCollectionCardSorted() => [.. CardCollection.CardData.OrderBy(card => card.Year)];

    public ICardData GetRandomStartingCard() => Rng.Pick(CardCollection.CardData);

    protected override void OnCreate()
    {
        if (Singleton<GameManager?>.Instance is null or { IsDestroyed: true }) Singleton<GameManager?>.Instance = this;
    }

    protected override void OnStart() => GameController.StartGame();
}
