using Nooklane.Foundation;

namespace Nooklane.Economy;

[EventHub]
public static class QuickUpgradeEvents
{
    /// <summary>The offer has changed; none means there is nothing to afford.</summary>
    public static Action<QuickUpgradeData?>? OnUpdateQuickUpgrade;

    /// <summary>The offer has been taken: work out the next, and announce it even if it looks the same.</summary>
    public static Action? RefreshQuickUpgrades;

    /// <summary>The offer last announced.</summary>
    [Dormant("Answered for the tools that play the game. In the game the offer is announced, and nothing asks for it.")]
    public static Func<QuickUpgradeData?>? GetCurrentQuickUpgrade;
}
