/*
 * Sells packs through the purchase hub and credits what they hold. Build makes a hidden column;
 * once loading completes, the shelves go up at once if prices are ready, or else when the load
 * event arrives. A click only asks for a purchase, and the goods are paid out when the completion
 * event brings back the product's id.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Packs that are sold for money. Their shelves are put up only once a purchase service knows their prices.</summary>
public sealed class GemStoreWindow : BaseBehaviour
{
    /// <summary>
    /// The shelf clicked last. It is null if a purchase completes before any click here, and then
    /// the reward is credited without a flight.
    /// </summary>
    StoreItem? _flyFrom;

    /// <summary>Gems or energy.</summary>
    public required Currency Currency { get; init; }

    /// <summary>
    /// Matched by position with Rewards and Icons: "GemBasket" at index 1 pays 250 and shows
    /// "Store/gems-5".
    /// </summary>
    public required string[] ProductIds { get; init; }
    public required IReadOnlyList<int> Rewards { get; init; }
    public required IReadOnlyList<string> Icons { get; init; }

    public static Node Build() => Ui.Column().Named("Purchases").Hidden().With(new GemStoreWindow
    {
        Currency = Currency.Gem,
        ProductIds = ["GemJar", "GemBasket", "GemChest"],
        Rewards = [80, 250, 700],
        Icons = ["Store/gems-4", "Store/gems-5", "Store/gems-6"],
    });

    protected override void RegisterEvents() => HubEvents.InAppPurchaseCompleted += InAppPurchaseCompleted;

    protected override void UnRegisterEvents()
    {
        HubEvents.InAppPurchaseCompleted -= InAppPurchaseCompleted;
        HubEvents.InAppPurchaseLoadComplete -= IAPLoadCompleteCallback;
    }

    protected override void OnLoadingCompleted()
    {
        if (HubEvents.IsInAppPurchaseLoaded!()) IAPLoadCompleteCallback();
        else HubEvents.InAppPurchaseLoadComplete += IAPLoadCompleteCallback;
    }

    void IAPLoadCompleteCallback()
    {
        // Taken off first, so that a second load event cannot add the shelves twice. After a
        // direct call there is nothing to remove, which does no harm.
        HubEvents.InAppPurchaseLoadComplete -= IAPLoadCompleteCallback;
        Node.IsActive = true;
        foreach (var (product, reward, icon) in ProductIds.Zip(Rewards, Icons))
        {
            var item = Node.Add(StoreItem.Build(product, StoreItem.ItemType.Purchase, Currency));
            item.Set(reward, HubEvents.GetInAppPurchasePrice?.Invoke(product) ?? "", Sprite.Load(icon));
            item.Row.Button.Clicked += () => PurchaseClickedCallback(product, item);
        }
    }

    void PurchaseClickedCallback(string productId, StoreItem item)
    {
        _flyFrom = item;
        HubEvents.InAppPurchase?.Invoke(productId);
    }

    void InAppPurchaseCompleted(string productId)
    {
        var index = Array.IndexOf(ProductIds, productId);
        // Completions of products sold elsewhere arrive here too; their index is -1 and they are
        // passed over.
        if (index < 0 || Currency is not (Currency.Gem or Currency.Energy)) return;

        if (_flyFrom is not null) Wallet.ShowClaim(Currency, Rewards[index], _flyFrom);
        if (Currency == Currency.Gem) Wallet.Add(Currency, Rewards[index]);
        else Wallet.AddExtra(Currency, Rewards[index]);
    }
}
