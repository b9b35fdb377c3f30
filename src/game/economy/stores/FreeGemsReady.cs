using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// A dot on the gems' counter while one of the free packs in the shop behind it can be claimed. It waits for the level after the
/// first evening, whose guides hand out the gems and tokens that the neighbours' first episodes want.
/// </summary>
public sealed class FreeGemsReady : BaseBehaviour
{
    /// <summary>The level from which the counters' dots speak.</summary>
    public const int FromLevel = 10;

    public required Node Dot { get; init; }

    /// <summary>Put on the counter itself, at the corner over its plus.</summary>
    public static void Mark(Node counter)
    {
        var dot = Ui.Dot().Hidden();
        counter.Holding(dot).With(new FreeGemsReady { Dot = dot });
    }

    protected override void RegisterEvents() => AppEvents.OneSecondTick += Refresh;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= Refresh;

    // A new save has no time for the first pack, which is free at once.
    void Refresh()
    {
        if (!IsLoadingCompleted) return;
        var now = Time.UtcNow.Ticks;
        Dot.IsActive = LevelManager.Instance.CurrentLevel >= FromLevel
            && (SaveData.GemPack0_Ticks <= now || SaveData.GemPack1_Ticks <= now);
    }
}
