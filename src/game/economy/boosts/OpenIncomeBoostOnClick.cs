/*
 * Makes a room's picture into a bell: IncomeBoostAvailable lights its dot, and a press raises
 * IncomeBoostShow, which the boost's barrow answers by showing its window.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The bell in a room that calls Bruce.</summary>
public sealed class OpenIncomeBoostOnClick : BaseBehaviour
{
    /// <summary>Marks the bell while a boost is on offer.</summary>
    public required Node Icon { get; init; }

    public static Node Build(RoomArt art)
    {
        var opener = new OpenIncomeBoostOnClick { Icon = Ui.Dot().Hidden() };
        return art.Picture("Booster").With(opener).Holding(opener.Icon, new HitArea().Sized(Metrics.LeastTouch * 1.25f))
            .Pressable().OnClick(opener.Ring).Node;
    }

    protected override void RegisterEvents() => HubEvents.IncomeBoostAvailable += ShowIcon;

    protected override void UnRegisterEvents() => HubEvents.IncomeBoostAvailable -= ShowIcon;

    void ShowIcon() => Icon.IsActive = true;

    void Ring()
    {
        // Goes out at the ring, whatever becomes of the offer, until IncomeBoostAvailable is
        // raised again.
        Icon.IsActive = false;
        SimpleAnimation.Bump(this);
        HubEvents.IncomeBoostShow?.Invoke();
    }
}
