using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>The part of the victory screen that speaks of coins and energy.</summary>
public sealed class QuizResultsPanel : Component
{
    public required RewardLabel Reward { get; init; }
    public required Text PlayAgainText { get; init; }
    public required AdBonusOffer AdBonusPanel { get; init; }

    public static QuizResultsPanel Build(Text playAgainText, Action watchAd)
    {
        var (reward, offer) = (RewardLabel.Build(), AdBonusOffer.Build(watchAd));
        return Ui.Column(Ui.ListRow(reward), offer).Named("Results Panel")
            .Attach(new QuizResultsPanel { Reward = reward, PlayAgainText = playAgainText, AdBonusPanel = offer });
    }

    /// <param name="bonus">What an advert would multiply the reward by; 0 offers none.</param>
    public void Set(IdleNumber reward, int bonus, IdleNumber energyCost)
    {
        Reward.Show(reward);
        PlayAgainText.Bind(() => MinigameUi.PlayAgainText(energyCost));
        AdBonusPanel.SetActive(bonus > 0);
        AdBonusPanel.Show(bonus, reward * bonus);
    }

    public void SetAdComplete(IdleNumber oldReward, IdleNumber newReward)
    {
        AdBonusPanel.SetActive(false);
        Reward.CountUp(oldReward, newReward);
    }
}
