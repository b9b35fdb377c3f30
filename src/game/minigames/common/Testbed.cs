using Nooklane.Foundation;

namespace Nooklane.Minigames;

// Pieces for trying the launch and the rewards out without a game. No shipped scene holds them.

public abstract class MiniGameLauncherBase : Component
{
    public abstract void Play();
}

public sealed class TestMiniGameLauncher : MiniGameLauncherBase
{
    public required string MiniGameSceneName { get; init; }

    public override void Play() => HubEvents.LaunchMiniGameScene?.Invoke(MiniGameSceneName);
}

/// <summary>A game that is won, and left, by pressing anywhere.</summary>
public sealed class MinimalMiniGame : PlayerInputHandler
{
    public required IReadOnlyList<MinigameReward> Rewards { get; init; }

    public override void Press(bool isDown)
    {
        if (!isDown) return;
        HubEvents.AddRewardsFromMiniGame?.Invoke(Rewards);
        HubEvents.EndMiniGame?.Invoke();
    }
}

public static class ButtonManager
{
    /// <summary>Loads a scene in place of all that are loaded.</summary>
    public static void ButtonMoveScene(string level)
    {
        foreach (var root in Scenes.Roots) Scenes.Unload(root.Name);
        Scenes.Load(level);
    }
}

public static class Control
{
    public static void NextScene() => ButtonManager.ButtonMoveScene("Blank");
}
