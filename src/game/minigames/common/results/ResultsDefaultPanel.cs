using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>The results without an offer, which is also where a watched advert's coins are counted up.</summary>
public sealed class ResultsDefaultPanel : Component
{
    IdleNumber _reward;

    public required ResultsCard Card { get; init; }

    public static ResultsDefaultPanel Build(ResultsPlan plan)
    {
        var card = ResultsCard.Build("Results Panel", plan);
        return card.Node.Attach(new ResultsDefaultPanel { Card = card });
    }

    public void Show(int stars, IdleNumber reward, IdleNumber energyCost)
    {
        _reward = reward;
        Card.Show(stars, reward, energyCost);
    }

    public void Hide() => Node.IsActive = false;

    public void SetAdWatchedState(IdleNumber oldReward) => Card.Reward.CountUp(oldReward, _reward);
}
