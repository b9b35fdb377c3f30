/*
 * Writes a play's coins, at once through Show or climbing through CountUp. Both end in Write, so
 * the number and its coin sprite look alike either way.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>The coins that a play earned, on any game's results. A watched advert counts them up.</summary>
public sealed class RewardLabel : Component
{
    const float CountUpSeconds = 2;

    public required Text RewardText { get; init; }
    public required Node AdWatchedIcon { get; init; }
    public required Node BonusedRewardEffect { get; init; }

    public static RewardLabel Build()
    {
        var label = new RewardLabel
        {
            RewardText = Ui.Strong(size: 72).Named("Reward"),
            AdWatchedIcon = Ui.Icon("film").Node.Pinned(Anchor.Left, -72).Hidden(),
            BonusedRewardEffect = Effects.Sparkles(isPlaying: true).Node.Filling(-16).Hidden(),
        };
        return label.RewardText.Holding(label.AdWatchedIcon, label.BonusedRewardEffect).Node.Attach(label);
    }

    public void Show(IdleNumber coins)
    {
        // A count still running would go on writing over the new sum, so it is stopped first.
        Tween.KillAll(this);
        BonusedRewardEffect.IsActive = AdWatchedIcon.IsActive = false;
        Write(coins);
        ThousandsNote.Showing(coins);
    }

    public void CountUp(IdleNumber from, IdleNumber to)
    {
        // Show comes first because it stops an older count and turns off the icon and sparkles,
        // which are then turned on.
        Show(from);
        BonusedRewardEffect.IsActive = AdWatchedIcon.IsActive = true;
        // Ownership by this label is what lets KillAll in Show find the count. From 200 to 600, it
        // climbs for two seconds.
        IdleNumberTweener.To(() => from, Write, to, CountUpSeconds).OwnedBy(this);
    }

    void Write(IdleNumber coins) => RewardText.Value = $"{coins} {Constants.SpriteAssetPlumoCoin}";
}
