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
        var controls = new Node("Hub Canvas").Holding(
            Counters.WithStores(_ => { }),
            HubControls.Build(),
            Windows(GirlSkinWindow.Build()));

        var hub = ScreenshotHubManager.Build(controls).Named("Hub");
        return new Room { Hub = hub }.Node.Holding(hub);
    }

    static Node Windows(WindowView wardrobe) => new Node("Windows").Holding(
        new HubWindowsManager { GirlSkinWindow = wardrobe.Window },
        wardrobe,
        RoomUpgradeWindow.Build(),
        RoomUpgradeListWindow.Build(),
        MiniGamesManager.Build(),
        TravelMenu.Build(),
        FeedbackWindow.Build(),
        RateWindow.Build(),
        RateCompleteWindow.Build(),
        RateRewardWindow.Build());
}
