namespace Nooklane.Minigames.Cards;

/// <summary>The card that is to be placed next.</summary>
public sealed class HandController : Component
{
    static readonly Vector2 Deck = new(-390, -30);

    /// <summary>The card has moved over the board; none when it is back near the hand.</summary>
    public event Action<CardController?>? Dragged;

    public event Action<CardController>? Dropped;

    /// <summary>The card dealt last, also after it has been placed.</summary>
    public CardController? CardInHand { get; private set; }

    public void DrawNewCard(ICardData data)
    {
        CardInHand = Node.Add(CardController.Build(data).At(Deck).Scaled(0.7f).Turned(-5));
        CardInHand.TakeInHand(card => Dragged?.Invoke(card), card => Dropped?.Invoke(card));
    }
}
