using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>
/// The ribbon of years. Its cards hang above and below it in turn, which is how six of them fit across the screen at a size
/// that can be read.
/// </summary>
public sealed class BoardController : Component
{
    // The span leaves the ribbon's two end badges clear of the outermost year tags.
    const float Span = 720, WidestPitch = 280;

    readonly List<CardController> _cardsOnBoard = [], _failedCards = [];
    int? _gapIndex;

    /// <summary>Where wrongly placed cards wait for the end of the game.</summary>
    public required Node FailedBoard { get; init; }

    /// <summary>Marks the gap that the dragged card would land in.</summary>
    public required Node EmptyCard { get; init; }

    public required Particles Cheer { get; init; }

    /// <summary>From the earliest to the latest.</summary>
    public IReadOnlyList<CardController> CardsOnBoard => _cardsOnBoard;

    public static BoardController Build()
    {
        var gap = new Node("Gap").Hidden().Holding(
            Effects.Glow(Palette.Amber, 300),
            new Box(Palette.Cream, Box.Round) { Stroke = 5, Dash = 12 }.Sized(CardController.TagSize + new Vector2(12, 32)));
        var cheer = Effects.Burst(count: 18).Sized(120, 40).Ordered(UiOrder.Scene + 1);

        return new BoardController { FailedBoard = new Node("Failed Board"), EmptyCard = gap, Cheer = cheer }
            .Named("Board").Holding(gap, cheer);
    }

    public void Init(ICardData first)
    {
        foreach (var card in _cardsOnBoard) card.Node.Destroy();
        _cardsOnBoard.Clear();
        PlaceCardOnSiblingIndex(Node.Add(CardController.Build(first).Scaled(0.5f)), 0);
    }

    /// <summary>Opens the gap under a card, or closes it for none.</summary>
    public void OnCardDragUpdated(CardController? card)
    {
        int? index = card is null ? null : IndexUnder(card);
        if (index == _gapIndex) return;

        _gapIndex = index;
        Arrange();
        if (index is not { } gap) return;
        Log.Info($"left: {GetLeftCard(gap)?.Year ?? -1} right: {GetRightCard(gap)?.Year ?? -1} siblingIndex: {gap}");
    }

    public MoveType CardDropped(CardController card)
    {
        var index = IndexUnder(card);
        _gapIndex = null;
        if (!EvaluateMove(card, GetLeftCard(index), GetRightCard(index)))
        {
            _failedCards.Add(card);
            card.Discard(FailedBoard, tilt: _failedCards.Count % 2 == 0 ? 3 * _failedCards.Count : -2 * _failedCards.Count);
            Arrange();
            return MoveType.Wrong;
        }

        PlaceCardOnSiblingIndex(card, index);
        Cheer.At(card.PlaceOnRibbon, 0).Play();
        return MoveType.Correct;
    }

    /// <summary>Lays the wrong cards where they belong, and answers how many were right.</summary>
    public int GameOver()
    {
        var correctCount = _cardsOnBoard.Count - 1;
        MoveFailedCardsToBoard();
        return correctCount;
    }

    static bool EvaluateMove(CardController card, CardController? left, CardController? right) =>
        (left is null || left.Year < card.Year) && (right is null || card.Year < right.Year);

    CardController? GetLeftCard(int index) => _cardsOnBoard.ElementAtOrDefault(index - 1);

    CardController? GetRightCard(int index) => _cardsOnBoard.ElementAtOrDefault(index);

    // Judged by where the cards are going and not where they are, so that the drop always agrees with the gap.
    int IndexUnder(CardController card)
    {
        var (x, index) = (Node.ToLocal(card.Node.WorldPosition).X, 0);
        while (index < _cardsOnBoard.Count && _cardsOnBoard[index].PlaceOnRibbon < x) index++;
        return index;
    }

    void MoveFailedCardsToBoard()
    {
        foreach (var card in _failedCards)
        {
            var index = _cardsOnBoard.FindLastIndex(other => other.Year < card.Year) + 1;
            PlaceCardOnSiblingIndex(card, index);
            card.ShowFailedBorder();
            Log.Info($"Move Card: {card.Year} to {index} count:{_cardsOnBoard.Count}");
        }

        _failedCards.Clear();
    }

    void PlaceCardOnSiblingIndex(CardController card, int index)
    {
        _cardsOnBoard.Insert(index, card);
        card.ShowYear(Node);

        // Of the two zigzags, take the one for which fewer cards have to cross the ribbon.
        var votesForAbove = _cardsOnBoard.Index().Sum(each => each.Index % 2 == 0 ? each.Item.Side : -each.Item.Side);
        var side = votesForAbove > 0 ? 1 : -1;
        foreach (var each in _cardsOnBoard)
        {
            each.Hang(side);
            side = -side;
        }

        Arrange();
    }

    void Arrange()
    {
        var steps = _cardsOnBoard.Count - (_gapIndex is null ? 1 : 0);
        var pitch = Math.Min(WidestPitch, Span / Math.Max(steps, 1));
        foreach (var (index, card) in _cardsOnBoard.Index()) card.SlideTo(PlaceOf(index >= _gapIndex ? index + 1 : index));

        EmptyCard.IsActive = _gapIndex is not null;
        if (_gapIndex is { } gap) SimpleAnimation.Bump(EmptyCard.At(PlaceOf(gap), 0));

        float PlaceOf(int index) => (index - steps / 2f) * pitch;
    }
}
