/*
 * Offers an advert for the income boost and two donation buttons. The advert button is handed this
 * window as its listener, and OnAdsClosed asks for the boost. The donations are built without a
 * click handler and stay in the resting tone until the purchases have loaded;
 * IAPLoadCompleteCallback then gives them price, handler and colour.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The support window: an advert that starts the income boost, and donations that grant nothing.</summary>
public sealed class AdInAppWindow : WindowController, IAdsListener
{
    public required AdvertButton AdButton { get; init; }
    public required IReadOnlyList<Donation> InAppButtons { get; init; }

    public static WindowView Build()
    {
        var support = new AdInAppWindow
        {
            AdButton = AdvertButton.Build("Advert.WatchForBoost"),
            InAppButtons = [Donate("DonateCup", "energy-1"), Donate("DonatePot", "energy-3")],
        };
        return Ui.Window(new("Support Window", "Support.Title", WindowLayer.Popup) { IsWeak = true }, support,
            Ui.Picture("Store/support").High(380),
            Ui.Body("Support.Thanks"),
            support.AdButton,
            Ui.Row(support.InAppButtons.Select(donation => donation.Button)));

        static Donation Donate(string product, string picture)
        {
            var caption = Ui.Strong($"Support.{product}", Metrics.SmallType);
            caption.Wraps = true;
            var button = Ui.Button(product, Tone.Resting, new Image($"Store/{picture}").Sized(120), caption.Growing());
            return new Donation(product, button.High(168).Growing(), caption);
        }
    }

    protected override void RegisterEvents() => AdButton.Button.Clicked += OnAdClick;

    /// <summary>
    /// The window may go before the purchases have loaded. Removing a callback that was never added
    /// does nothing.
    /// </summary>
    protected override void UnRegisterEvents() => HubEvents.InAppPurchaseLoadComplete -= IAPLoadCompleteCallback;

    protected override void OnLoadingCompleted()
    {
        // The purchases may have loaded before this window did, in which case the event cannot be
        // waited for and the buttons are set up directly. IsInAppPurchaseLoaded must already have
        // a handler, or this throws.
        if (HubEvents.IsInAppPurchaseLoaded!()) IAPLoadCompleteCallback();
        else HubEvents.InAppPurchaseLoadComplete += IAPLoadCompleteCallback;
    }

    void IAdsListener.OnAdsClosed(AdUnit adUnit, AdsCompletionStatus status)
    {
        // An advert closed with any other status brings no boost.
        if (status == AdsCompletionStatus.Completed) HubEvents.IncomeBoostRequest?.Invoke();
    }

    static void OnDonateClicked(string productId) => HubEvents.InAppPurchase?.Invoke(productId);

    void OnAdClick() => AdButton.Request(this);

    void IAPLoadCompleteCallback()
    {
        // Leaves the event first, so that a later one does not set the buttons up twice.
        HubEvents.InAppPurchaseLoadComplete -= IAPLoadCompleteCallback;
        foreach (var (product, button, caption) in InAppButtons)
        {
            caption.Bind(() => Loc.Format("Support.Donate", HubEvents.GetInAppPurchasePrice?.Invoke(product)));
            button.OnClick(() => OnDonateClicked(product)).SetTone(Tone.Buy, caption);
        }
    }

    public sealed record Donation(string ProductId, Button Button, Text Caption);
}
