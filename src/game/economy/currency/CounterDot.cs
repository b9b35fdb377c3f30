using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// A dot on one of the counters along the top, at the corner over its plus, while the shop behind it has something the player
/// would want. The dots wait for the level after the first evening, whose guides hand out the gems and tokens that are wanted
/// until then.
/// </summary>
public sealed class CounterDot : BaseBehaviour
{
    public const int FromLevel = 10;

    public required Node Dot { get; init; }

    /// <summary>Asked once a second, from the moment the tables and the save are at hand.</summary>
    public required Func<bool> IsWanted { get; init; }

    public static void Mark(Node counter, Func<bool> isWanted)
    {
        var dot = Ui.Dot().Hidden();
        counter.Holding(dot).With(new CounterDot { Dot = dot, IsWanted = isWanted });
    }

    /// <summary>Whether one of the free packs in the gem shop can be claimed. A new save has no time for the first: it is free.</summary>
    public static bool IsFreeGemPackReady(SaveData save) =>
        Time.UtcNow.Ticks is var now && (save.GemPack0_Ticks <= now || save.GemPack1_Ticks <= now);

    protected override void RegisterEvents() => AppEvents.OneSecondTick += Refresh;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= Refresh;

    void Refresh()
    {
        if (IsLoadingCompleted) Dot.IsActive = LevelManager.Instance.CurrentLevel >= FromLevel && IsWanted();
    }
}
