using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>An event of history, in the player's language.</summary>
public interface ICardData
{
    int Id { get; }

    /// <summary>Negative before the common era.</summary>
    int Year { get; }

    /// <summary>The title, which does not give the year away.</summary>
    string Text { get; }

    Sprite? Picture { get; }
    string Description { get; }
}

public interface ICardCollection
{
    IReadOnlyList<ICardData> CardData { get; }
}

/// <summary>A card made from a row of the table.</summary>
public sealed record CardDataObject(int Id, int Year, string Text, Sprite? Picture, string Description) : ICardData;

/// <summary>A card written out by hand.</summary>
public sealed record CardData(int Id, int Year, string Text, Sprite? Picture = null, string Description = "") : ICardData;

/// <summary>A deck written out by hand, which a scene may deal from in place of the table's.</summary>
[Dormant("Every scene deals from the table's deck.")]
public sealed class CardCollection(params CardData[] cardDatas) : ICardCollection
{
    public IReadOnlyList<ICardData> CardData => cardDatas;
}

/// <summary>The deck of the table, numbered from 1 in the table's order.</summary>
public sealed class CardCollectionByDefinition : BaseBehaviour, ICardCollection
{
    public IReadOnlyList<ICardData> CardData { get; private set; } = [];

    protected override void OnLoadingCompleted() => CardData =
    [
        .. Definitions.MinigameTimeCards.Select((row, index) => new CardDataObject(
            index + 1, row.Year, Loc.Get(row.Title), ResourceLoader.LoadSprite(row.Image), Loc.Get(row.Description))),
    ];
}
