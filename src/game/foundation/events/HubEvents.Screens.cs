namespace Nooklane.Foundation;

// The hub's buttons and what they open.
public static partial class HubEvents
{
    /// <summary>Open the mini-game menu.</summary>
    public static Action? PlayButtonClicked;

    /// <summary>Open the room-upgrade window.</summary>
    public static Action? UpgradeButtonClicked;

    /// <summary>Open the pets window.</summary>
    public static Action? AnimalsButtonClicked;

    /// <summary>Open the wardrobe.</summary>
    public static Action? GirlSkinButtonClicked;

    /// <summary>Open the window that sells the radio.</summary>
    [Dormant("The hub's radio button opens the radio itself, so nothing asks for this older window.")]
    public static Action? RadioButtonClicked;

    /// <summary>Open the map.</summary>
    public static Action? TravelButtonClicked;

    /// <summary>Zoom into the diary, which then opens the level map.</summary>
    public static Action? LevelsButtonClicked;

    /// <summary>Enter screenshot mode.</summary>
    public static Action? ScreenshotButtonClicked;

    /// <summary>The button of this outfit category was pressed.</summary>
    [Dormant("Only SkinCategoryButton raises it, which no screen has, and nothing listens.")]
    public static Action<string>? SkinCategoryButtonClicked;

    /// <summary>Start the mini-game with this scene name.</summary>
    public static Action<string>? LaunchMiniGameScene;

    /// <summary>The mini-game scene with this name has loaded.</summary>
    public static Action<string>? LaunchMiniGameSceneComplete;

    /// <summary>Leave the mini-game for the hub.</summary>
    public static Action? EndMiniGame;

    /// <summary>Keep the rewards of a finished play until they are credited or flown home.</summary>
    public static Action<IReadOnlyList<MinigameReward>>? AddRewardsFromMiniGame;

    /// <summary>Credit the kept rewards now.</summary>
    public static Action? ApplyRewardsFromMiniGame;

    /// <summary>The mini-game with this scene name starts inside its boosted period.</summary>
    public static Action<string>? BoostedMiniGameStart;

    /// <summary>(mini-game id, amount): add to its extra bonus.</summary>
    public static Action<string, float>? AddExtraMinigameBonus;

    /// <summary>The extra bonus of the mini-game with this id.</summary>
    public static Func<string, float>? GetExtraMinigameBonus;

    /// <summary>Unlock the boosted periods of the mini-game with this id.</summary>
    public static Action<string>? UnlockMinigameBonus;

    /// <summary>Capture the screen.</summary>
    public static Action? TakeScreenshot;

    /// <summary>The captured picture is ready.</summary>
    public static Action<Texture>? ScreenshotTaken;

    /// <summary>Share the last screenshot.</summary>
    public static Action? ShareLastScreenshot;

    /// <summary>The last screenshot was shared: where it is kept, or null when it could not be.</summary>
    public static Action<string?>? ScreenshotShared;

    /// <summary>Screenshot mode has opened.</summary>
    public static Action? OpenedScreenshotOverlay;

    /// <summary>Leave screenshot mode.</summary>
    public static Action? ExitScreenshotOverlay;

    /// <summary>Restart the timer of the screenshot reward.</summary>
    public static Action? ResetScreenshotPremiumTimer;

    /// <summary>Show this text, rising and fading.</summary>
    public static Action<string>? SpawnFloatingText;
}
