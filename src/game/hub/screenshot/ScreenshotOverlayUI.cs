/*
 * Runs the camera as a chain of events. The take button hides the viewfinder and asks for a
 * capture, ScreenshotTaken starts the flash, and at full white the preview appears with the coin
 * reward or, if none is due, perhaps a hint to share. Leaving goes through InitDefaults, which
 * disposes the picture and resets the parts for the next visit. It also brings the viewfinder
 * back, so a visit yields one picture. A timer decides on the reward, and two save variables on
 * the hint.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>One visit to the camera: a viewfinder, a flash, and the picture with Bruce's reward or hint.</summary>
public sealed partial class ScreenshotOverlayUI : BaseBehaviour
{
    const float SecondsUntilCoins = 0.35f;

    /// <summary>
    /// Owned here from ScreenshotTaken on: the preview only borrows it, and InitDefaults disposes
    /// it.
    /// </summary>
    Texture? _screenshotTexture;

    /// <summary>The frame and the take button.</summary>
    public required Node Viewfinder { get; init; }

    public required Particles TakeScreenshotVfx { get; init; }
    public required Button ExitScreenshotButton { get; init; }
    public required Box Flash { get; init; }
    public required Node PreviewRoot { get; init; }
    public required Node Print { get; init; }
    public required Image ScreenshotPreview { get; init; }
    public required Button ShareScreenshotButton { get; init; }

    /// <summary>Where the shared picture went, in the share button's place.</summary>
    public required Text ShareNote { get; init; }

    public required ISpeechBubble ShareSpeechBubble { get; init; }
    public required ISpeechBubble PremiumSpeechBubble { get; init; }
    public required ISpeechBubble PremiumRewardSpeechBubble { get; init; }

    static bool IsPremiumDue => TimeManager.Instance.IsTimerComplete(Constants.VAR_SCREENSHOTS_PREMIUM_INTERVAL, out _);

    protected override void RegisterEvents()
    {
        HubEvents.OpenedScreenshotOverlay += OpenedCallback;
        HubEvents.ScreenshotTaken += TriggerFlash;
        HubEvents.ScreenshotShared += SayWhereItWent;
        ExitScreenshotButton.Clicked += ExitScreenshotCallback;
        InitDefaults();
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.OpenedScreenshotOverlay -= OpenedCallback;
        HubEvents.ScreenshotTaken -= TriggerFlash;
        HubEvents.ScreenshotShared -= SayWhereItWent;
    }

    static void ShareScreenshotCallback() => HubEvents.ShareLastScreenshot?.Invoke();

    void InitDefaults()
    {
        _screenshotTexture?.Dispose();
        ScreenshotPreview.Sprite = _screenshotTexture = null;
        Viewfinder.IsActive = ExitScreenshotButton.Node.IsActive = ShareScreenshotButton.Node.IsActive = true;
        PreviewRoot.IsActive = Flash.Node.IsActive = ShareNote.Node.IsActive = TakeScreenshotVfx.IsPlaying = false;
        ShareSpeechBubble.Hide();
        PremiumSpeechBubble.Hide();
        PremiumRewardSpeechBubble.Hide();
    }

    void OpenedCallback()
    {
        if (IsPremiumDue) PremiumSpeechBubble.Show();
        // Only asks whether a hint would follow a picture; the count goes up in
        // CheckShowSharingBruce.
        TakeScreenshotVfx.IsPlaying = CanShowHint(out _);
    }

    // The way out goes too: it must not be in the picture, and nobody leaves during a capture.
    void TakeScreenshotCallback()
    {
        Viewfinder.IsActive = ExitScreenshotButton.Node.IsActive = false;
        PremiumSpeechBubble.Hide();
        HubEvents.TakeScreenshot?.Invoke();
    }

    // A picture is kept once: then the button gives way to a line that says where.
    void SayWhereItWent(string? place)
    {
        ShareScreenshotButton.Node.IsActive = false;
        ShareNote.Node.IsActive = true;
        if (place is null) ShareNote.Term = "Screenshot.NotKept";
        else ShareNote.Bind(() => Loc.Format("Screenshot.Kept", place));
        SimpleAnimation.PopIn(ShareNote.Node, 0.3f);
    }

    void ExitScreenshotCallback()
    {
        // While the offer is showing, a press on the exit goes to the bubble and does not leave.
        // Taking a picture hides the offer, so the exit on the preview leaves at once.
        if (PremiumSpeechBubble.IsShowing())
        {
            SimpleAnimation.Invalid(PremiumSpeechBubble);
            return;
        }

        HubEvents.ExitScreenshotOverlay?.Invoke();
        InitDefaults();
    }

    void TriggerFlash(Texture texture)
    {
        _screenshotTexture = texture;
        Flash.Alpha = 0;
        Flash.Node.IsActive = true;
        // The preview is switched on at full white, which hides the change from the live room, and
        // the fade then reveals it.
        Flash.FadeTo(1, 0.2f).Then(() =>
        {
            ShowPreview(texture);
            Flash.FadeTo(0, 0.4f).Then(() => Flash.SetActive(false));
        });
    }

    void ShowPreview(Sprite picture)
    {
        ScreenshotPreview.Sprite = picture;
        PreviewRoot.IsActive = true;
        ExitScreenshotButton.Node.IsActive = true;
        SimpleAnimation.PopIn(Print, 0.6f, from: 1.4f);
        if (!CheckPremium()) CheckShowSharingBruce();
    }

    bool CheckPremium()
    {
        if (!IsPremiumDue) return false;

        PremiumRewardSpeechBubble.Show();
        var factor = Definitions.GetVariable(Constants.VAR_SCREENSHOTS_PREMIUM_REWARD).Float;
        Wallet.Add(Currency.Coin, Wallet.BaseIncome * factor);
        // The wallet has been credited above, so the payment does not hang on this delayed call.
        DelayedCall.To(FlyCoins, SecondsUntilCoins).OwnedBy(this);
        // The reward stays due until the timer is restarted, so without this the next picture
        // would be paid as well.
        HubEvents.ResetScreenshotPremiumTimer?.Invoke();
        return true;
    }

    void FlyCoins() => HubEvents.CurrencyClaimedFaked?.Invoke(
        FlyingCurrencyType.Normal, Currency.Coin, FlyingCurrencyManager.FullShower, this, false);

    /// <summary>Hints come in batches, a day apart, until their total is used up.</summary>
    bool CanShowHint(out int total)
    {
        total = SaveData.GetNumber<int>(Constants.VAR_SCREENSHOTS_BRUCE_SHARE_TOTAL_TIMES);
        if (total >= Definitions.GetVariable(Constants.VAR_SCREENSHOTS_BRUCE_SHARE_TOTAL_TIMES).Int) return false;

        var batch = Definitions.GetVariable(Constants.VAR_SCREENSHOTS_BRUCE_SHARE_DAILY_TIMES).Int;
        // With a batch of 3 and a limit of 9, totals such as 1 and 2 are mid-batch and need no
        // wait, while 0, 3 and 6 wait until a day after the last hint, and 9 ends them. A batch of
        // 0 must not reach the remainder, which would divide by zero; then only a total of 0
        // waits.
        var isMidBatch = (batch == 0 ? total : total % batch) != 0;
        var lastHint = SaveData.GetNumber<long>(Constants.SAVE_VAR_SCREENSHOTS_BRUCE_APPEAR_TIMESTAMP);
        return isMidBatch || DateTimeUtils.TimeStamp >= lastHint + Constants.TIMESTAMP_DAY;
    }

    void CheckShowSharingBruce()
    {
        if (!CanShowHint(out var total)) return;
        SaveData.SetVariable(Constants.VAR_SCREENSHOTS_BRUCE_SHARE_TOTAL_TIMES, $"{total + 1}");
        // Saved with each hint, so the day between batches runs from the last hint of a batch.
        SaveData.SetVariable(Constants.SAVE_VAR_SCREENSHOTS_BRUCE_APPEAR_TIMESTAMP, $"{DateTimeUtils.TimeStamp}");
        ShareSpeechBubble.Show();
    }
}
