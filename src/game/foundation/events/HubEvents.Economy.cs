namespace Nooklane.Foundation;

/// <summary>What the hub's buttons, windows and managers tell and ask each other.</summary>
[EventHub]
public static partial class HubEvents
{
    /// <summary>Add to the regular balance, up to its limit. A negative amount takes.</summary>
    public static Action<Currency, IdleNumber>? AddCurrency;

    /// <summary>Add to the extra pool, which has no limit.</summary>
    public static Action<Currency, IdleNumber>? AddExtraCurrency;

    /// <summary>Add to the balance, and let the pool take what overflows or falls short.</summary>
    public static Action<Currency, IdleNumber>? AddCurrencyTotal;

    /// <summary>The regular balance.</summary>
    public static Func<Currency, IdleNumber>? GetCurrencyAmount;

    /// <summary>The extra pool.</summary>
    public static Func<Currency, IdleNumber>? GetCurrencyExtra;

    /// <summary>The balance and the pool together.</summary>
    public static Func<Currency, IdleNumber>? GetCurrencyTotal;

    /// <summary>The limit of the regular balance; zero for none.</summary>
    public static Func<Currency, IdleNumber>? GetCurrencyLimit;

    /// <summary>The income per second, with all multipliers.</summary>
    public static Func<Currency, IdleNumber>? GetCurrencyGenerated;

    /// <summary>The income per second, without multipliers.</summary>
    public static Func<Currency, IdleNumber>? GetBaseCurrencyGenerated;

    /// <summary>The answers are multiplied. A boost answers only while it applies.</summary>
    [Polled]
    public static Func<Currency, float>? GetCurrencyMultipliers;

    /// <summary>Fly an amount from a component (true: of the UI) to its counter. The pieces credit it as they land.</summary>
    public static Action<FlyingCurrencyType, Currency, IdleNumber, Component, bool>? CurrencyClaimed;

    /// <summary>The same flight for show only: the pieces credit nothing.</summary>
    public static Action<FlyingCurrencyType, Currency, IdleNumber, Component, bool>? CurrencyClaimedFaked;

    /// <summary>The income boost started, or was found running after start-up.</summary>
    public static Action<Currency>? StartAdBoost;

    /// <summary>The income boost ended, or was found not running after start-up.</summary>
    public static Action<Currency>? EndAdBoost;

    /// <summary>Whether the income boost is running.</summary>
    public static Func<bool>? IsIncomeBoostActive;

    /// <summary>It would show the booster's marker.</summary>
    [Dormant("The boost is on offer whenever it is not running, so nothing announces it, and the marker stays hidden.")]
    public static Action? IncomeBoostAvailable;

    /// <summary>Show the booster menu.</summary>
    public static Action? IncomeBoostShow;

    /// <summary>Start the income boost: its advert has been watched.</summary>
    public static Action? IncomeBoostRequest;

    /// <summary>The booster menu closed.</summary>
    [Dormant("Closing the booster menu changes nothing in the boost.")]
    public static Action? IncomeBoostClosed;

    /// <summary>The coins that a flat-income advert grants.</summary>
    public static Func<IdleNumber>? GetFlatIncomeAmount;

    /// <summary>Grant the flat income: its advert has been watched.</summary>
    public static Action? FlatIncomeRequest;

    /// <summary>The flat income was granted.</summary>
    public static Action? FlatIncomeRequestSuccess;

    /// <summary>Show a rewarded advert. True when the listener will hear how it went, false when none is ready.</summary>
    public static Func<IAdsListener, bool>? AdvertisementReward;

    /// <summary>Whether a rewarded advert is ready.</summary>
    public static Func<bool>? IsAdvertisementRewardReady;

    /// <summary>A rewarded advert closed, watched or not.</summary>
    public static Action? IsAdvertisementComplete;

    /// <summary>Whether the purchase service is ready.</summary>
    public static Func<bool>? IsInAppPurchaseLoaded;

    /// <summary>The purchase service became ready.</summary>
    public static Action? InAppPurchaseLoadComplete;

    /// <summary>Buy the product with this id.</summary>
    [Dormant("No store is connected: a purchase is asked of nobody, and grants nothing.")]
    public static Action<string>? InAppPurchase;

    /// <summary>The price text of a product.</summary>
    [Dormant("No store is connected to answer, so the windows show no price.")]
    public static Func<string, string>? GetInAppPurchasePrice;

    /// <summary>The product with this id was bought.</summary>
    [Dormant("No store is connected to report a purchase.")]
    public static Action<string>? InAppPurchaseCompleted;

    /// <summary>Restore earlier purchases.</summary>
    public static Action? InAppRestorePurchase;

    /// <summary>Open the level map.</summary>
    public static Action? OpenLevelsMap;

    /// <summary>The level map is showing.</summary>
    public static Action? OpenLevelsMapComplete;

    /// <summary>The level bar has reached this level: the game's only signal of a level-up.</summary>
    public static Action<int>? OnLevelUpUI;

    /// <summary>The player gave this many stars in the game's own rating window.</summary>
    public static Action<int>? InternalRateComplete;

    /// <summary>The rating windows are done, with this many stars.</summary>
    public static Action<int>? PublicRateComplete;
}
