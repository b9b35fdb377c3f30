/*
 * Lets launching, rewards and scene changes be tried by hand. The launcher and the minimal game
 * only raise HubEvents, so the outcome lies with the subscribers, and with none nothing happens.
 * Control.NextScene goes through ButtonManager to swap the loaded scenes.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames;

[Dormant("For trying the launch out without a game: no scene holds one.")]
public abstract class MiniGameLauncherBase : Component
{
    public abstract void Play();
}

[Dormant("For trying the launch out without a game: no scene holds one.")]
public sealed class TestMiniGameLauncher : MiniGameLauncherBase
{
    public required string MiniGameSceneName { get; init; }

    public override void Play() => HubEvents.LaunchMiniGameScene?.Invoke(MiniGameSceneName);
}

/// <summary>A game that is won, and left, by pressing anywhere.</summary>
[Dormant("For trying the rewards out without a game: no scene holds one.")]
public sealed class MinimalMiniGame : PlayerInputHandler
{
    public required IReadOnlyList<MinigameReward> Rewards { get; init; }

    public override void Press(bool isDown)
    {
        // The release is ignored, so one click pays and leaves once, not twice.
        if (!isDown) return;
        // The rewards are handed over before the game is ended, while the visit is still open.
        HubEvents.AddRewardsFromMiniGame?.Invoke(Rewards);
        HubEvents.EndMiniGame?.Invoke();
    }
}

[Dormant("For trying scenes out by hand: nothing calls it.")]
public static class ButtonManager
{
    /// <summary>Loads a scene in place of all that are loaded.</summary>
    public static void ButtonMoveScene(string level)
    {
        // Unloading comes first, so the new scene is not among the roots unloaded.
        foreach (var root in Scenes.Roots) Scenes.Unload(root.Name);
        Scenes.Load(level);
    }
}

[Dormant("For trying scenes out by hand: nothing calls it.")]
public static class Control
{
    public static void NextScene() => ButtonManager.ButtonMoveScene("Blank");
}
