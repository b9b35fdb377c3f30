/*
 * Base of the popups that sell a bundle for real money. A subclass names its offer through
 * OfferId, and the reward keys and the product id come from that offer's definition. Once loading
 * completes, the store's state sets price, caption and tone. A click goes to OnBuyClickHandler;
 * the outcome comes back separately through HubEvents.InAppPurchaseCompleted, which reaches
 * OnBuyCompleted if the offer is not yet recorded as bought. The subclass then calls ClaimRewards,
 * which pays currencies itself and passes other keys to ProcessReward.
 */
using System.Globalization;
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The popup of a bundle sold as one product. It lives on when closed, in case its purchase is under way.</summary>
public abstract class SpecialOfferWindow : WindowController
{
    public const string Coins = "coins", Gems = "gems", Story = "story", Energy = "energy", Animal = "animal";

    /// <summary>Takes the reward lines.</summary>
    public required Node Info { get; init; }

    public required Button BuyButton { get; init; }
    public required Text PriceText { get; init; }

    /// <summary>What the button says: that it buys, or that it cannot.</summary>
    public required Text BuyText { get; init; }

    public abstract string OfferId { get; }

    protected SpecialOfferDefinition Definition => Definitions.Get<SpecialOfferDefinition>(OfferId);

    /// <summary>Each key of the bundle with its value as text, in the order written.</summary>
    protected IEnumerable<(string Key, string Value)> Rewards =>
        Definition.ParsedRewards
            .Select(reward => (reward.Key, Convert.ToString(reward.Value, CultureInfo.InvariantCulture) ?? ""));

    protected abstract void OnBuyClickHandler();

    /// <summary>
    /// The implementation must record the offer as bought, since that record is what stops a
    /// repeated completion from granting the bundle again.
    /// </summary>
    protected abstract void OnBuyCompleted(string productId);

    /// <summary>Grants what is no currency.</summary>
    protected abstract void ProcessReward(string reward, string value);

    protected override void RegisterEvents()
    {
        HubEvents.InAppPurchaseCompleted += OnPurchaseCompleteCallback;
        BuyButton.Clicked += OnBuyClickHandler;
    }

    protected override void UnRegisterEvents() => HubEvents.InAppPurchaseCompleted -= OnPurchaseCompleteCallback;

    protected override void OnLoadingCompleted()
    {
        // This hub function must have a handler by now, as a null one would throw; a missing price
        // handler only leaves the price empty.
        var isForSale = HubEvents.IsInAppPurchaseLoaded!();
        PriceText.Value = isForSale ? HubEvents.GetInAppPurchasePrice?.Invoke(Definition.IAP) ?? "" : "";
        BuyText.Term = isForSale ? "Common.Buy" : "Offer.NotForSale";
        BuyButton.SetTone(isForSale ? Tone.Buy : Tone.Resting, BuyText);
    }

    /// <summary>A bundle's coins are seconds of base income.</summary>
    protected static IdleNumber CoinsOf(string value) => new IdleNumber(value) * Wallet.BaseIncome;

    protected void AddRewardLine(string key, Func<string> value)
    {
        // For the key "gems" the definition's "gems_icon" decides the picture if it is set,
        // otherwise "gems" itself is the icon id. An id without an icon ends at "default".
        var icon = SpecialOfferIcons.Load().Get(Definition.GetMeta<string>($"{key}_icon") ?? key);
        var text = Ui.Strong().Aligned(Anchor.Left).Growing().Bind(() => Loc.Get("Offer.Line").Replace("%value", value()));
        Info.Add(Ui.ListRow(new Image(icon).Sized(80), text).Named("Info Element"));
    }

    protected void ClaimRewards()
    {
        foreach (var (key, value) in Rewards)
        {
            // Coins are converted here just as in the payment below, so that the amount shown is
            // the amount added: "3600" at a base income of 5 is 18000 coins.
            if (CurrencyOf(key) is { } currency) Wallet.ShowClaim(currency, key == Coins ? CoinsOf(value) : value, this);
            switch (key)
            {
                case Coins: Wallet.Add(Currency.Coin, CoinsOf(value)); break;
                case Gems: Wallet.Add(Currency.Gem, value); break;
                case Story: Wallet.Add(Currency.Story, value); break;
                case Energy: Wallet.AddExtra(Currency.Energy, value); break;
                default: ProcessReward(key, value); break;
            }
        }
    }

    /// <summary>
    /// Keep these keys in step with the switch in ClaimRewards: a currency missing here would be
    /// added without its arrival being shown.
    /// </summary>
    static Currency? CurrencyOf(string key) => key switch
    {
        Coins => Currency.Coin,
        Gems => Currency.Gem,
        Story => Currency.Story,
        Energy => Currency.Energy,
        _ => null,
    };

    void OnPurchaseCompleteCallback(string productId)
    {
        // The hub reports completed purchases by product id, so those of other products must be
        // passed over.
        if (productId == Definition.IAP && !SpecialOffersManager.Instance.HasBoughtOffer(OfferId)) OnBuyCompleted(productId);
    }
}
