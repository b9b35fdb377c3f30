using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A pack on a shelf.</summary>
public sealed class StoreItem : Component
{
    public enum ItemType
    {
        Coin = 0,
        CoinFree = 1,
        StoryToken = 2,
        Energy = 3,

        /// <summary>Sold for money, at a price that the purchase service words.</summary>
        Purchase = 4,
    }

    public required ItemType Type { get; init; }
    public required StoreRow Row { get; init; }

    /// <summary>The subtitle's term. Its text may hold "%reward" and "%price".</summary>
    public required string Subtitle { get; init; }

    /// <summary>Off, amounts are written out in full.</summary>
    public bool IsIdleNumberReward { get; init; } = true;

    public static StoreItem Build(string id, ItemType type, Currency currency)
    {
        var row = StoreRow.Build(id, type == ItemType.CoinFree ? Tone.Play : Tone.Buy);
        return row.Node.Attach(new StoreItem
        {
            Type = type,
            Row = row,
            Subtitle = $"Store.Pack.{id}",
            IsIdleNumberReward = currency == Currency.Coin,
        });
    }

    public void Set(IdleNumber reward, string price, Sprite? icon) =>
        Set(IsIdleNumberReward ? $"{reward}" : $"{reward.ToLong()}", price, icon);

    public void Set(string reward, string price, Sprite? icon)
    {
        Row.Describe(Type == ItemType.StoryToken ? "Story" : $"{Type}", reward, price, icon);
        Row.Subtitle.Bind(() => Loc.Get(Subtitle).Replace("%reward", reward).Replace("%price", price));
        Row.Price.Bind(() => Type switch
        {
            ItemType.CoinFree => Loc.Get("Store.Claim"),
            ItemType.Purchase => price,
            _ => $"{price} {Currency.Gem.Tag()}",
        });
    }
}
