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

/// <summary>The words and the button that offer the advert.</summary>
public sealed class AdBonusOffer : Component
{
    public required Text WatchAdText { get; init; }

    public required Text AdBonusRewardText { get; init; }

    public required Text AdBonusButtonText { get; init; }

    public static AdBonusOffer Build(Action watchAd)
    {
        AdBonusOffer offer = new() { WatchAdText = Ui.Caption(), AdBonusRewardText = Ui.Body(), AdBonusButtonText = Ui.Strong() };
        var button = Ui.Button("Watch Advert", Tone.Buy, Ui.Icon("film", 60), offer.AdBonusButtonText).OnClick(watchAd);
        return Ui.Panel(offer.WatchAdText, offer.AdBonusRewardText, button).Node.Attach(offer);
    }

    public void Show(int bonus, IdleNumber coins)
    {
        WatchAdText.Bind(() => Loc.Get("Results.WatchAd").Replace("%N", $"{bonus}"));
        AdBonusButtonText.Bind(() => Loc.Get("Results.WatchAdButton").Replace("%N", $"{bonus}"));
        AdBonusRewardText.Bind(() => Loc.Get("Results.AdReward").Replace("%C", $"{coins}"));
    }
}

/// <summary>The drawing game's offer from before the games shared their results. No scene holds it.</summary>
public sealed class ResultsBonusPanel_deprecated : SubPanel
{
    public required AdBonusOffer Offer { get; init; }

    public override void Show(Dictionary<string, object> data)
    {
        base.Show(data);
        Offer.Show((int)data["bonus"], (int)data["reward"]);
    }
}
