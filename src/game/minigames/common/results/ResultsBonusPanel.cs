using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>The results with an offer to multiply the reward by watching an advert.</summary>
public sealed class ResultsBonusPanel : Component
{
    public required ResultsCard Card { get; init; }
    public required AdBonusOffer Offer { get; init; }

    public static ResultsBonusPanel Build(ResultsPlan plan)
    {
        var offer = AdBonusOffer.Build(plan.WatchAd);
        var card = ResultsCard.Build("Results Bonus Panel", plan, offer);
        return card.Node.Attach(new ResultsBonusPanel { Card = card, Offer = offer });
    }

    public void Show(int stars, IdleNumber reward, int bonus, IdleNumber energyCost)
    {
        Card.Show(stars, reward, energyCost);
        Offer.Show(bonus, reward * bonus);
    }

    public void Hide() => Node.IsActive = false;
}

/// <summary>The drawing game's offer from before the games shared their results.</summary>
[Dormant("No scene holds it.")]
public sealed class ResultsBonusPanel_deprecated : SubPanel
{
    public required AdBonusOffer Offer { get; init; }

    public override void Show(Dictionary<string, object> data)
    {
        base.Show(data);
        Offer.Show((int)data["bonus"], (int)data["reward"]);
    }
}
