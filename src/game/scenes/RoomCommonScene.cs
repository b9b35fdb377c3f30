/*
 * Builds the controls and windows that all rooms share and hands them to a room component as its
 * hub. The stores come first, since the counters open them and the offline income menu needs the
 * gem store's window.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Minigames;

namespace Nooklane;

/// <summary>What every room shares: the controls over the room, and the windows that they open.</summary>
public static class RoomCommonScene
{
    public static Node Build()
    {
        // The redeem window lives in the main scene's frame, so it is found at the press.
        var stores = Stores.Build(showRedeem: () => Scenes.Find<RedeemWindow>()!.Window.Show());
        var counters = Counters.WithStores(stores.Open);
        // Marking searches the finished counters by name, so it must follow their building.
        CounterDot.Mark(Counter(Currency.Story), StoryShort.IsWanted);
        CounterDot.Mark(Counter(Currency.Gem), () => CounterDot.IsFreeGemPackReady(App.CurrentSave));
        var controls = new Node("Hub Canvas").Holding(
            counters,
            stores,
            OfflineIncomeMenu.Build(gemStore: stores.Windows[Currency.Gem]),
            HubControls.Build(),
            FreshStartNote.Build(),
            Windows(GirlSkinWindow.Build(), AnimalsWindow.Build(), RadioWindow.Build()));

        var hub = ScreenshotHubManager.Build(controls).Named("Hub");
        return new Room { Hub = hub }.Node.Holding(hub);

        // The name is made from the currency, as in "Gem Counter"; First throws if no node bears
        // it.
        Node Counter(Currency currency) => counters.Tree().First(node => node.Name == $"{currency} Counter");
    }

    /// <summary>
    /// The three windows are passed in because each is used twice: its Window goes to the manager,
    /// and its view becomes a child here.
    /// </summary>
    static Node Windows(WindowView wardrobe, WindowView pets, WindowView radio) => new Node("Windows").Holding(
        new HubWindowsManager { GirlSkinWindow = wardrobe.Window, AnimalsWindow = pets.Window, RadioWindow = radio.Window },
        wardrobe,
        pets,
        radio,
        RoomUpgradeWindow.Build(),
        RoomUpgradeListWindow.Build(),
        MiniGamesManager.Build(MinigameScenes.All),
        TravelMenu.Build(),
        IncomeBoosterMenu.Build(IncomeBoosterMenu.IncomeRewardType.Boost),
        IncomeBoosterMenu.Build(IncomeBoosterMenu.IncomeRewardType.Flat),
        new SpecialOffersWindowManager(),
        FeedbackWindow.Build(),
        RateWindow.Build(),
        RateCompleteWindow.Build(),
        RateRewardWindow.Build());
}
