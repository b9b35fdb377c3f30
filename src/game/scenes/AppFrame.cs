/*
 * Builds the node that holds the window manager, the player input and the windows shared by the
 * scenes, which scenes such as the room controls look up by type when a button is pressed.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Minigames;

namespace Nooklane;

/// <summary>The interface of every scene: the cover, the settings, the prompts and what flies over everything.</summary>
public static class AppFrame
{
    public static Node Build()
    {
        // These two come before the frame because the settings window takes their Show methods as
        // its callbacks.
        var credits = AttributionsWindow.Build();
        var redeem = RedeemWindow.Build();

        return new Node("Frame")
            .With(new PlayerInputManager())
            .With(new WindowManager { WindowStacks = [.. WindowLayer.All.Select(layer => layer.Stack)] })
            .Holding(
                SettingsWindow.Build(showCredits: credits.Window.Show, showRedeem: redeem.Window.Show),
                credits,
                redeem,
                MinigameUi.NotEnoughEnergyWindow(),
                FlyingCurrencyManager.Build(),
                FloatingTextPanel.Build(),
                LoadingOverlay.Build(),
                NoticeWindow.Build(),
                WebAddressWindow.Build(),
                ExitConfirmationManager.Build());
    }
}
