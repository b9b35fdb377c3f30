namespace Nooklane.Foundation;

public enum AdUnit
{
    None = 0,
    Rewarded = 1,
}

public enum AdsCompletionStatus
{
    Skipped = 0,
    Completed = 1,
    Unknown = 2,
}

/// <summary>A feature that has asked for an advert. It grants its reward only on a close that is completed.</summary>
public interface IAdsListener
{
    void OnAdsClosed(AdUnit adUnit, AdsCompletionStatus status);

    void OnAdsFailure(AdUnit adUnit) { }

    void OnAdsStart(AdUnit adUnit) { }

    void OnAdsClick(AdUnit adUnit) { }
}
