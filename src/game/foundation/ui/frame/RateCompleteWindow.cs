/*
 * Stands between the rating and the gift. InternalRateComplete brings the stars in, and OnRated
 * picks one of two panels and shows the window. CanHide then sends the same stars on as
 * PublicRateComplete, which RateRewardWindow waits for, so the gift comes after the thanks.
 */
namespace Nooklane.Foundation;

/// <summary>Thanks the player for a rating: asks what was wrong after a low one, and promises a gift after a high one.</summary>
public sealed class RateCompleteWindow : WindowController
{
    int _givenStars;

    public required Node LowRatingPanel { get; init; }
    public required Node HighRatingPanel { get; init; }
    public required Text RewardText { get; init; }

    public static WindowView Build()
    {
        var community = Ui.Button("Community", Tone.Paper, "Settings.Community");
        var form = Ui.Button("Write", Tone.Play, "Feedback.Write");
        var reward = Ui.Body();

        // There is no store to leave a review in, and the button says so.
        var review = Ui.Button("Review", Tone.Paper, "Rate.Review");
        review.Interactable = false;

        var thanks = new RateCompleteWindow
        {
            LowRatingPanel = Ui.Column(Ui.Body("Rate.Low"), form, community),
            HighRatingPanel = Ui.Column(reward, review),
            RewardText = reward,
        };
        community.Clicked += thanks.DiscordButtonCallback;
        form.Clicked += thanks.FormButtonCallback;

        return Ui.Window(new("Rate Complete Window", "Rate.Thanks", WindowLayer.Main) { Width = Metrics.PromptWidth }, thanks,
            Ui.Picture("Windows/rating"), thanks.LowRatingPanel, thanks.HighRatingPanel);
    }

    protected override void RegisterEvents() => HubEvents.InternalRateComplete += OnRated;

    protected override void UnRegisterEvents() => HubEvents.InternalRateComplete -= OnRated;

    /// <summary>
    /// Used for its timing, not its answer: it always agrees, and the event goes out before the
    /// window is allowed to hide.
    /// </summary>
    protected override bool CanHide()
    {
        HubEvents.PublicRateComplete?.Invoke(_givenStars);
        return true;
    }

    void DiscordButtonCallback() => WebLinks.OpenCommunity(Definitions);

    void FormButtonCallback() => WebLinks.OpenFeedback(Definitions, SaveData);

    void OnRated(int stars)
    {
        _givenStars = stars;
        HighRatingPanel.IsActive = RateRewardWindow.IsHigh(stars);
        // Exactly one panel shows: the high one for 4 or 5 stars, the low one for 3 or fewer.
        LowRatingPanel.IsActive = !HighRatingPanel.IsActive;
        // Only the label matters here, so the returned amount is dropped; the gift window works
        // out its own when it opens.
        RateRewardWindow.Offer(RewardText, "Rate.High", Definitions);
        Window.Show();
    }
}
