using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>The results without an offer, which is also where a watched advert's coins are counted up.</summary>
public sealed class ResultsDefaultPanel : Component
{
    const float CountUpSeconds = 2;

    IdleNumber _reward;

    public required ResultsCard Card { get; init; }

    public required Node AdWatchedIcon { get; init; }

    public required Node BonusedRewardEffect { get; init; }

    public static ResultsDefaultPanel Build(ResultsPlan plan)
    {
        var panel = new ResultsDefaultPanel
        {
            Card = ResultsCard.Build("Results Panel", plan),
            AdWatchedIcon = Ui.Icon("film").Node.Pinned(Anchor.Left, -72).Hidden(),
            BonusedRewardEffect = Effects.Sparkles(isPlaying: true).Node.Filling(-16).Hidden(),
        };
        panel.Card.RewardText.Holding(panel.AdWatchedIcon, panel.BonusedRewardEffect);
        return panel.Card.Node.Attach(panel);
    }

    public void Show(int stars, IdleNumber reward, IdleNumber energyCost) => Card.Show(stars, _reward = reward, energyCost);

    public void Hide()
    {
        Tween.KillAll(this);
        Node.IsActive = BonusedRewardEffect.IsActive = AdWatchedIcon.IsActive = false;
    }

    public void SetAdWatchedState(IdleNumber oldReward)
    {
        BonusedRewardEffect.IsActive = AdWatchedIcon.IsActive = true;
        Card.ShowReward(oldReward);
        IdleNumberTweener.To(() => oldReward, Card.ShowReward, _reward, CountUpSeconds).OwnedBy(this);
    }
}
