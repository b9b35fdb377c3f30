using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// The price tag of the room's next piece. It turns green while the coins at hand would buy it, whichever piece it is: the
/// button's dot watches only the first room's first pieces, for a newcomer. It goes when there is nothing left to buy.
/// </summary>
public sealed class RoomUpgradeCostText : RoomBaseBehaviour
{
    IdleNumber? _price;
    bool? _isAffordable;

    public required Text Text { get; init; }
    public required Box Tag { get; init; }

    /// <summary>Whether the tag says that the next piece can be bought now.</summary>
    public bool IsAffordable => _isAffordable == true;

    public static RoomUpgradeCostText Build()
    {
        var text = Ui.Strong(size: 30).Named("Price");
        var tag = Ui.Hint(text, height: 50).Named("Price Tag");
        return tag.Node.Attach(new RoomUpgradeCostText { Text = text, Tag = tag });
    }

    protected override void RegisterEvents()
    {
        HubEvents.RoomUpgradeUnlocked += OnUnlocked;
        HubEvents.RoomUpgradeRefused += OnRefused;
        HubEvents.AddCurrency += OnAddCurrency;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.RoomUpgradeUnlocked -= OnUnlocked;
        HubEvents.RoomUpgradeRefused -= OnRefused;
        HubEvents.AddCurrency -= OnAddCurrency;
    }

    protected override void OnRoomLoadingCompleted() => Refresh();

    void OnUnlocked(string upgrade) => Refresh();

    void OnRefused(string upgrade) => SimpleAnimation.Invalid(this);

    void Refresh()
    {
        var bought = SaveData.GetCurrentRoomData().Upgrades;
        var next = Definitions.RoomUpgrades.Find(row => row.Room == SaveData.CurrentRoom && !bought.Contains(row.Id));
        Text.Value = next is null ? "" : Currency.Coin.Tag(next.GetPrice(0));
        Node.IsActive = next is not null;
        _price = next?.GetPrice(0);
        ShowAffordable();
    }

    // Every second, as the income comes in: a comparison, and colours set only when they change.
    void OnAddCurrency(Currency currency, IdleNumber amount)
    {
        if (currency == Currency.Coin) ShowAffordable();
    }

    void ShowAffordable()
    {
        var isAffordable = _price is { } price && Wallet.CanAfford(Currency.Coin, price);
        if (isAffordable == _isAffordable) return;
        _isAffordable = isAffordable;
        Tag.Color = isAffordable ? Tone.Buy.Face : Palette.Shade;
        Text.Color = isAffordable ? Tone.Buy.Ink : Palette.Cream;
    }
}
