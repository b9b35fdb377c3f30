/*
 * Works out a coin reward, shows it and pays it out once. PublicRateComplete opens the window for
 * a high rating, CanShow fixes the amount in _reward, and the claim button hands that amount to
 * CurrencyClaimed. RateCompleteWindow also calls Offer and IsHigh, so both windows use one formula
 * and one threshold.
 */
namespace Nooklane.Foundation;

/// <summary>The coins for a high rating.</summary>
public sealed class RateRewardWindow : WindowController
{
    const int LeastHighRating = 4;

    IdleNumber? _reward;

    public required Text Text { get; init; }
    public required Button ClaimButton { get; init; }

    public static WindowView Build()
    {
        var gift = new RateRewardWindow { Text = Ui.Heading(), ClaimButton = Ui.Button("Claim", Tone.Play, "Common.Claim") };
        var plan = new WindowPlan("Rate Reward Window", "Rate.Gift", WindowLayer.Main)
        {
            Width = Metrics.PromptWidth,
            IsClosable = false,
        };
        return Ui.Window(plan, gift, Ui.Picture("Windows/gift"), gift.Text, gift.ClaimButton);
    }

    internal static bool IsHigh(int stars) => stars >= LeastHighRating;

    /// <summary>Works out the reward from the present income, and writes it into a label.</summary>
    internal static IdleNumber Offer(Text label, string term, DefinitionsData definitions)
    {
        // A variable of 30 and a base of 200 coins make 6000. GetBaseCurrencyGenerated must have a
        // handler by now, or the call throws.
        var reward = definitions.GetVariable("RatePopup_Reward").Int * HubEvents.GetBaseCurrencyGenerated!(Currency.Coin);
        // The amount is captured, so the text can be made again without changing it.
        label.Bind(() => Loc.Get(term).Replace("%c", Currency.Coin.Tag(reward)));
        return reward;
    }

    protected override void RegisterEvents()
    {
        HubEvents.PublicRateComplete += OnThanked;
        ClaimButton.Clicked += ClaimButtonCallback;
    }

    protected override void UnRegisterEvents() => HubEvents.PublicRateComplete -= OnThanked;

    protected override bool CanShow()
    {
        _reward = Offer(Text, "Rate.Reward", Definitions);
        return true;
    }

    void OnThanked(int stars)
    {
        if (IsHigh(stars)) Window.Show();
    }

    void ClaimButtonCallback()
    {
        if (_reward is not { } reward) return;
        // Cleared before the window hides, so a second click in the meantime pays nothing.
        _reward = null;
        Window.Hide();
        HubEvents.CurrencyClaimed?.Invoke(FlyingCurrencyType.Normal, Currency.Coin, reward, ClaimButton, true);
    }
}
