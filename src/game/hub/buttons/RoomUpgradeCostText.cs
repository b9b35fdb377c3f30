using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The price tag of the room's next piece. It goes when there is nothing left to buy.</summary>
public sealed class RoomUpgradeCostText : RoomBaseBehaviour
{
    public required Text Text { get; init; }

    public static RoomUpgradeCostText Build()
    {
        var text = Ui.Strong(size: 30).Named("Price");
        return Ui.Hint(text, height: 50).Named("Price Tag").Node.Attach(new RoomUpgradeCostText { Text = text });
    }

    protected override void RegisterEvents()
    {
        HubEvents.RoomUpgradeUnlocked += OnUnlocked;
        HubEvents.RoomUpgradeRefused += OnRefused;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.RoomUpgradeUnlocked -= OnUnlocked;
        HubEvents.RoomUpgradeRefused -= OnRefused;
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
    }
}
