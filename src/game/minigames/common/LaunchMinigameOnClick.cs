using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>A hotspot that opens a game for no energy, once the player's level allows it.</summary>
public sealed class LaunchMinigameOnClick : Component, IClickHandler
{
    public required string MinigameId { get; init; }
    public required string MinigameSceneName { get; init; }

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (LevelManager.Instance.IsUnlocked(MinigameId) && MiniGamesManager.Instance.CanLaunch(MinigameSceneName))
            HubEvents.LaunchMiniGameScene?.Invoke(MinigameSceneName);
    }
}
