/*
 * Sells packs for gems, with the energy and story stores as its concrete kinds. Loading adds one
 * shelf for each variable id, and CanShow fills the shelves anew with amounts, prices and
 * affordability. A click leads to Buy, which takes the gems, starts the flight and credits the
 * amount. Subclasses give the ids and pictures, and may override the unit, the crediting and the
 * start of the flight.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A store that sells packs for gems. A pack is a variable: its Int is the price and its Float the amount.</summary>
public abstract class PackStoreWindow(Currency currency, StoreItem.ItemType type) : WindowController
{
    /// <summary>
    /// In the order of VariableIds, on which the Zip in CanShow relies to give each shelf its own
    /// pack and picture.
    /// </summary>
    readonly List<StoreItem> _packItems = [];
    /// <summary>
    /// Read from Unit in CanShow and kept until the next showing, so that Buy credits the amount
    /// written on the shelf even if Unit has changed meanwhile.
    /// </summary>
    IdleNumber _unit;

    public Node List { get; } = Ui.Column().Named("List");
    public required IReadOnlyList<string> VariableIds { get; init; }

    /// <summary>One picture for each pack.</summary>
    public required IReadOnlyList<string> Icons { get; init; }

    /// <summary>What each whole one of a pack's amount is worth. It is asked when the store opens.</summary>
    protected virtual IdleNumber Unit => 1;

    public virtual void ShowListPanel() => List.IsActive = true;

    public virtual void ShowDoubleCoinsPanel() => List.IsActive = false;

    /// <summary>Into the extra pool, so that nothing bought is lost to a limit.</summary>
    protected virtual void Credit(IdleNumber amount) => Wallet.AddExtra(currency, amount);

    protected virtual Component FlightStart(StoreItem item) => item;

    protected override void OnLoadingCompleted()
    {
        foreach (var id in VariableIds)
        {
            var item = _packItems.Added(List.Add(StoreItem.Build(id, type, currency)));
            item.Row.Button.Clicked += () => Buy(item, Definitions.GetVariable(id));
        }
    }

    protected override bool CanShow()
    {
        // Brings the packs back if ShowDoubleCoinsPanel had hidden them.
        ShowListPanel();
        _unit = Unit;
        foreach (var (item, pack, icon) in _packItems.Zip(VariableIds.Select(Definitions.GetVariable), Icons))
        {
            item.Set(AmountOf(pack), $"{pack.Int}", Sprite.Load(icon));
            item.Row.Affordable.Ask(Currency.Gem, pack.Int);
        }

        return true;
    }

    /// <summary>
    /// The cast binds before the product, so the fraction is cut first: a Float of 2.9 with a unit
    /// of 10 gives 20, not 29.
    /// </summary>
    IdleNumber AmountOf(VariableDefinition pack) => (long)pack.Float * _unit;

    void Buy(StoreItem item, VariableDefinition pack)
    {
        // Spending comes first, and a refusal leaves before anything is shown or credited.
        if (!Wallet.TrySpend(Currency.Gem, pack.Int))
        {
            item.Row.Affordable.Refuse();
            return;
        }

        Wallet.ShowClaim(currency, AmountOf(pack), FlightStart(item));
        Credit(AmountOf(pack));
        SimpleAnimation.BumpSlow(item.Row.Icon);
    }
}

public sealed class EnergyStoreWindow() : PackStoreWindow(Currency.Energy, StoreItem.ItemType.Energy)
{
    public static WindowView Build()
    {
        var store = new EnergyStoreWindow
        {
            VariableIds = ["EnergyCup", "EnergyFlask", "EnergyPot"],
            Icons = ["Store/energy-1", "Store/energy-2", "Store/energy-3"],
        };
        return Stores.Shopfront(Currency.Energy, store, store.List);
    }
}

public sealed class StoryStoreWindow() : PackStoreWindow(Currency.Story, StoreItem.ItemType.StoryToken)
{
    public static WindowView Build()
    {
        var store = new StoryStoreWindow
        {
            VariableIds = ["StoryBook", "StorySatchel", "StoryTrolley"],
            Icons = ["Store/story-1", "Store/story-2", "Store/story-3"],
        };
        return Stores.Shopfront(Currency.Story, store, store.List);
    }

    /// <summary>
    /// The flight leaves from the button, not from the shelf as a whole.
    /// </summary>
    protected override Component FlightStart(StoreItem item) => item.Row.Button;
}
