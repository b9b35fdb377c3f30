using Nooklane.Foundation;

namespace Nooklane.Economy;

[EventHub]
public static class SpecialOfferEvents
{
    /// <summary>An offer was shown or bought, was asked for, or may have ceased to be valid.</summary>
    public static Action? OfferStatusUpdated;

    /// <summary>For showing the offer with this id.</summary>
    [Dormant("Neither raised nor heard: an offer is shown through SpecialOffersManager.ShowOfferWindow.")]
    public static Action<string>? OnShowSpecialOffer;
}
