using Nooklane.Foundation;

namespace Nooklane.Economy;

[EventHub]
public static class SpecialOfferEvents
{
    /// <summary>An offer was shown or bought, was asked for, or may have ceased to be valid.</summary>
    public static Action? OfferStatusUpdated;

    /// <summary>Reserved for showing the offer with this id.</summary>
    public static Action<string>? OnShowSpecialOffer;
}
