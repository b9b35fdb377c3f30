using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>The part of the victory screen that speaks of coins and energy.</summary>
public sealed class QuizResultsPanel : Component
{
    const float CountUpSeconds = 2;

    public required Text RewardText { get; init; }
    public required Text PlayAgainText { get; init; }
    public required AdBonusOffer AdBonusPanel { get; init; }
    public required Node BonusedRewardEffect { get; init; }
    public required Node AdWatchedIcon { get; init; }

    public static QuizResultsPanel Build(Text playAgainText, Action watchAd)
    {
        var panel = new QuizResultsPanel
        {
            RewardText = Ui.Strong(size: 72).Named("Reward"),
            PlayAgainText = playAgainText,
            AdBonusPanel = AdBonusOffer.Build(watchAd),
            BonusedRewardEffect = Effects.Sparkles(isPlaying: true).Node.Filling(),
            AdWatchedIcon = Ui.Icon("film").Node,
        };
        return Ui.Column(Ui.ListRow(panel.AdWatchedIcon, panel.RewardText, panel.BonusedRewardEffect), panel.AdBonusPanel)
            .Named("Results Panel").Attach(panel);
    }

    /// <param name="bonus">What an advert would multiply the reward by; 0 offers none.</param>
    public void Set(IdleNumber reward, int bonus, IdleNumber energyCost)
    {
        Tween.KillAll(this);
        BonusedRewardEffect.IsActive = AdWatchedIcon.IsActive = false;
        ShowReward(reward);
        PlayAgainText.Bind(() => MinigameUi.PlayAgainText(energyCost));
        AdBonusPanel.SetActive(bonus > 0);
        AdBonusPanel.Show(bonus, reward * bonus);
    }

    public void SetAdComplete(IdleNumber oldReward, IdleNumber newReward)
    {
        AdBonusPanel.SetActive(false);
        BonusedRewardEffect.IsActive = AdWatchedIcon.IsActive = true;
        ShowReward(oldReward);
        IdleNumberTweener.To(() => oldReward, ShowReward, newReward, CountUpSeconds).OwnedBy(this);
    }

    void ShowReward(IdleNumber coins) => RewardText.Value = MinigameUi.CoinsText(coins);
}
