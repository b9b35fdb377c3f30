/*
 * Switches between two nodes, the hub's controls and the camera overlay, so that one is active
 * while the other is not. Hub events drive it: the camera button opens the overlay, the overlay's
 * exit brings the controls back, and a paid reward restarts the timer. Each finished room load
 * also returns to the controls and sets the timer.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Swaps the hub's controls for the camera's and back, and keeps the timer of the camera's reward.</summary>
public sealed class ScreenshotHubManager : RoomBaseBehaviour
{
    public required Node HideCanvas { get; init; }
    public required Node ScreenshotCanvas { get; init; }

    /// <summary>Holds the hub's controls, and beside them the overlay that takes their place.</summary>
    public static Node Build(Node controls)
    {
        var overlay = ScreenshotOverlayUI.Build().Hidden();
        return new ScreenshotHubManager { HideCanvas = controls, ScreenshotCanvas = overlay }.Node.Holding(controls, overlay);
    }

    protected override void RegisterEvents()
    {
        HubEvents.ScreenshotButtonClicked += SwitchToScreenshotCanvas;
        HubEvents.ExitScreenshotOverlay += SwitchToHubCanvas;
        HubEvents.ResetScreenshotPremiumTimer += ResetPremiumTimer;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.ScreenshotButtonClicked -= SwitchToScreenshotCanvas;
        HubEvents.ExitScreenshotOverlay -= SwitchToHubCanvas;
        HubEvents.ResetScreenshotPremiumTimer -= ResetPremiumTimer;
    }

    protected override void OnRoomLoadingCompleted()
    {
        SwitchToHubCanvas();
        CheckPremiumTimer();
    }

    void SwitchToHubCanvas() => (HideCanvas.IsActive, ScreenshotCanvas.IsActive) = (true, false);

    void SwitchToScreenshotCanvas()
    {
        (HideCanvas.IsActive, ScreenshotCanvas.IsActive) = (false, true);
        HubEvents.OpenedScreenshotOverlay?.Invoke();
    }

    void ResetPremiumTimer()
    {
        // The old timer is closed first, so that the interval is set again from the moment of the
        // reward.
        TimeManager.Instance.CloseTimer(Constants.VAR_SCREENSHOTS_PREMIUM_INTERVAL);
        CheckPremiumTimer();
    }

    void CheckPremiumTimer()
    {
        // The variable is in seconds, the timer in milliseconds. The long factor keeps the product
        // from overflowing an int: 30 days are 2,592,000,000 ms, above the limit of 2,147,483,647.
        var seconds = Definitions.GetVariable(Constants.VAR_SCREENSHOTS_PREMIUM_INTERVAL).Int;
        TimeManager.Instance.SetTimer(Constants.VAR_SCREENSHOTS_PREMIUM_INTERVAL, seconds * 1000L, gameTime: true);
    }
}
