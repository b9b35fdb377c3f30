using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The four stores behind the counters' pluses, and the look that they share.</summary>
public sealed class Stores : Component
{
    public required IReadOnlyDictionary<Currency, IWindow> Windows { get; init; }

    public static Stores Build(Action showRedeem)
    {
        var support = AdInAppWindow.Build();
        var views = new Dictionary<Currency, WindowView>
        {
            [Currency.Coin] = CoinStoreWindow.Build(),
            [Currency.Gem] = GemStorePremium.Build(support.Window.Show, showRedeem),
            [Currency.Energy] = EnergyStoreWindow.Build(),
            [Currency.Story] = StoryStoreWindow.Build(),
        };
        return new Stores { Windows = views.ToDictionary(store => store.Key, IWindow (store) => store.Value.Window) }
            .Holding(views.Values).Holding(support);
    }

    /// <summary>
    /// A store pushes aside another store, and of those asked for meanwhile only the last waits its turn. A window that it
    /// does not push aside, such as the welcome back, shakes its head instead, and the store is not kept for later.
    /// </summary>
    public void Open(Currency currency)
    {
        if (WindowLayer.Popup.Stack.Head is SimpleWindow { IsShowing: true, IsHiding: false, IsWeak: false } inTheWay)
        {
            SimpleAnimation.Invalid(inTheWay);
            return;
        }

        foreach (var waiting in Windows.Values.Where(store => !store.IsShowing)) waiting.HideInstant();
        Windows[currency].Show();
    }

    /// <summary>A window under a striped awning. It is weak, so that it gives way to the next store that is opened.</summary>
    internal static WindowView Shopfront(Currency currency, WindowController keeper, params IEnumerable<INode> shelves)
    {
        var plan = new WindowPlan($"{currency} Store", $"Store.{currency}.Name", WindowLayer.Popup)
        {
            Id = currency == Currency.Gem ? WindowId.Premium : WindowId.None,
            IsWeak = true,
        };
        var awning = Ui.Picture("Store/awning#canvas")
            .Holding(new Image("Store/awning#stripes").Tinted(ColorOf(currency)).Filling());
        INode[] greeting = currency == Currency.Energy
            ? [Ui.Caption($"Store.{currency}.Greeting"), Ui.Caption().Named("Energy Ways").Bind(Counters.EnergyWays)]
            : [Ui.Caption($"Store.{currency}.Greeting")];
        return Ui.Window(plan, keeper, [awning, .. greeting, .. shelves]);
    }

    static Color ColorOf(Currency currency) => currency switch
    {
        Currency.Gem => Palette.Rose,
        Currency.Energy => Palette.Teal,
        Currency.Story => Palette.Violet,
        _ => Palette.Gold,
    };
}
