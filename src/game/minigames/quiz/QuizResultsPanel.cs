using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>The part of the victory screen that speaks of coins and energy.</summary>
public sealed class QuizResultsPanel : Component
{
    public required RewardLabel Reward { get; init; }

    /// <summary>
    /// Which prize the points have reached, and how many points the next one wants and what it pays: points within one band
    /// pay alike.
    /// </summary>
    public required Text Band { get; init; }
    public required Text PlayAgainText { get; init; }
    public required AdBonusOffer AdBonusPanel { get; init; }

    public static QuizResultsPanel Build(Text playAgainText, Action watchAd)
    {
        var (reward, offer) = (RewardLabel.Build(), AdBonusOffer.Build(watchAd));
        var band = Ui.Caption().Named("Prize Band");
        return Ui.Column(Ui.ListRow(Ui.Column(0, reward, band)), offer).Named("Results Panel")
            .Attach(new QuizResultsPanel { Reward = reward, Band = band, PlayAgainText = playAgainText, AdBonusPanel = offer });
    }

    /// <param name="bonus">What an advert would multiply the reward by; 0 offers none.</param>
    public void Set(IdleNumber reward, int bonus, IdleNumber energyCost)
    {
        Reward.Show(reward);
        PlayAgainText.Bind(() => MinigameUi.PlayAgainText(energyCost));
        AdBonusPanel.SetActive(bonus > 0);
        AdBonusPanel.Show(bonus, reward * bonus);
    }

    /// <param name="reached">The fewest points of the prize won; 0 for the first.</param>
    /// <param name="next">The fewest points of the next prize, and that prize; none past the last.</param>
    public void SetBand(int reached, (int Points, IdleNumber Prize)? next) => Band.Value = (reached, next) switch
    {
        (0, { } more) => Loc.Format("Quiz.Band.First", more.Points, more.Prize),
        (_, { } more) => Loc.Format("Quiz.Band.Next", reached, more.Points, more.Prize),
        _ => Loc.Format("Quiz.Band.Last", reached),
    };

    public void SetAdComplete(IdleNumber oldReward, IdleNumber newReward)
    {
        AdBonusPanel.SetActive(false);
        Reward.CountUp(oldReward, newReward);
    }
}
