/*
 * Runs the barrow window for one reward, the boost or the flat income, as RewardType says. Each
 * showing clears the last one's bubble and pose, refreshes the offer and has Bruce speak after a
 * short delay. The button passes this object to the advert as its listener; only a completed
 * advert pays, after which he cheers and the window closes. His lines are gathered once on
 * loading, and all talk goes through Say, which also sets the time by which the bubble is hidden.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Bruce's barrow, where he chats and, where an advert can be had, offers one of the two advert rewards.</summary>
public sealed partial class IncomeBoosterMenu : WindowController, IAdsListener
{
    const float OpeningDelay = 0.35f, SecondsBetweenClicks = 0.5f, BubbleSeconds = 5, Mix = 0.5f;
    const float CheerDelay = 0.1f, CheerSeconds = 2;

    /// <summary>One count for both menus and all kinds of line.</summary>
    static readonly PerRun<int> TextIndex = new(() => 0);

    string[] _openTexts = [], _clickTexts = [], _rewardTexts = [];
    double _lastClickTime, _lastTalkTime;

    public enum IncomeRewardType
    {
        Boost = 0,
        Flat = 1,
    }

    public required IncomeRewardType RewardType { get; init; }
    public required AdvertButton BoostButton { get; init; }
    public required Text OfferText { get; init; }
    public required Skeleton Character { get; init; }
    public required Button CharacterButton { get; init; }
    public required ISpeechBubble SpeechBubble { get; init; }
    public Text? TitleText { get; private set; }

    /// <summary>What is offered, shown while it can be had or runs.</summary>
    public Node OfferRow { get; private set; } = null!;

    bool IsBoost => RewardType == IncomeRewardType.Boost;

    // Only while an advert could pay for it: with none to be had, the button would only shake.
    bool IsOnOffer => AdvertButton.IsAdvertReady
        && (IsBoost ? !HubEvents.IsIncomeBoostActive!() : AdCurrencyManager.IsFlatIncomeReady);

    protected override void RegisterEvents()
    {
        // Only the boost's menu answers this event; otherwise the flat income's window would open
        // with it.
        if (IsBoost) HubEvents.IncomeBoostShow += Window.Show;
        BoostButton.Button.Clicked += BoostButtonCallback;
        CharacterButton.Clicked += OnCharacterClick;
    }

    /// <summary>
    /// For the flat menu this removes a handler that was not added, which does nothing.
    /// </summary>
    protected override void UnRegisterEvents() => HubEvents.IncomeBoostShow -= Window.Show;

    protected override void OnLoadingCompleted()
    {
        _openTexts = Lines(Constants.VAR_INCOME_BOOST_BRUCE_OPEN_TEXT, Constants.VAR_FLAT_INCOME_BRUCE_OPEN_TEXT);
        _clickTexts = Lines(Constants.VAR_INCOME_BOOST_BRUCE_CLICK_TEXT, Constants.VAR_FLAT_INCOME_BRUCE_CLICK_TEXT);
        _rewardTexts = Lines(Constants.VAR_INCOME_BOOST_BRUCE_REWARD_TEXT, Constants.VAR_FLAT_INCOME_BRUCE_REWARD_TEXT);

        // Each variable whose id contains the key gives one line, in table order. If none does,
        // the array is empty and Say stays silent.
        string[] Lines(string boost, string flat) =>
            [.. Definitions.Variables.Where(row => row.Id.Contains(IsBoost ? boost : flat)).Select(row => row.String)];
    }

    protected override bool CanShow()
    {
        SpeechBubble.Hide();
        Character.Play("idle", loop: true);
        DelayedCall.To(() => Say(_openTexts), OpeningDelay).OwnedBy(this);
        Refresh();
        return true;
    }

    protected override bool CanHide()
    {
        HubEvents.IncomeBoostClosed?.Invoke();
        return true;
    }

    protected override void OnFrame()
    {
        // The bubble is built not to vanish by itself, so it is closed here, five seconds after
        // the latest line. A new line starts the count again.
        if (Time.Now - _lastTalkTime >= BubbleSeconds) SpeechBubble.Hide();
    }

    async void IAdsListener.OnAdsClosed(AdUnit adUnit, AdsCompletionStatus status)
    {
        // An advert that was not completed pays nothing and leaves the window open.
        if (status != AdsCompletionStatus.Completed) return;

        if (IsBoost) HubEvents.IncomeBoostRequest?.Invoke();
        else PayFlatIncome();
        Refresh();

        await Delay(CheerDelay);
        Say(_rewardTexts, "cheer");
        // Leaves him time to cheer: the window hides about 2.1 seconds after the payment.
        await Delay(CheerSeconds);
        Window.Hide();
    }

    void PayFlatIncome()
    {
        // The income is asked for through this event; ShowClaim is a separate call, as it is in
        // RedeemWindow.
        HubEvents.FlatIncomeRequest?.Invoke();
        Wallet.ShowClaim(Currency.Coin, FlyingCurrencyManager.FullShower, CharacterButton);
    }

    void BoostButtonCallback()
    {
        // The flat income is checked again at the click, as it may have stopped being ready since
        // the last Refresh.
        if (IsBoost || IsOnOffer) OnAdClick();
    }

    void OnAdClick() => BoostButton.Request(this);

    void OnCharacterClick()
    {
        // A click that comes too soon does not move the time, so steady fast clicking still gets a
        // line every half second.
        if (Time.Now - _lastClickTime < SecondsBetweenClicks) return;

        _lastClickTime = Time.Now;
        Say(_clickTexts);
    }

    void Say(string[] lines, string animation = "talking")
    {
        if (lines is []) return;

        Character.Play(animation, mix: Mix);
        Character.Queue("idle", loop: true);
        SpeechBubble.Show();
        // The count is used, then raised, and wrapped to this list: at 7, a list of three gives
        // lines[1]. As other lists raise it too, lines of one list may be skipped.
        SpeechBubble.SetLines(lines[TextIndex.Value++ % lines.Length]);
        _lastTalkTime = Time.Now;
    }
}
