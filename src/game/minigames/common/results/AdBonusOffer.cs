/*
 * Words the offer of an advert and carries the button that starts it. Build lays the panel out
 * with empty labels, and Show must fill them for each result.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames;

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

    /// <summary>
    /// The coins are the whole sum after the bonus, not the extra: ResultsBonusPanel passes reward
    /// * bonus, so 200 coins at a bonus of 3 read as 600.
    /// </summary>
    public void Show(int bonus, IdleNumber coins)
    {
        WatchAdText.Bind(() => Loc.Get("Results.WatchAd").Replace("%N", $"{bonus}"));
        AdBonusButtonText.Bind(() => Loc.Get("Results.WatchAdButton").Replace("%N", $"{bonus}"));
        AdBonusRewardText.Bind(() => Loc.Get("Results.AdReward").Replace("%C", $"{coins}"));
    }
}
