namespace Nooklane.Foundation;

public enum AdsFailureStatus
{
    NotInitialzied,
    NotReady,
    NoConnection,
    AlreadyShowing,
    InternalError,
    Unknown,
}

public enum AdsLoadError
{
    InitializeFailed,
    InternalError,
    NoFill,
    Timeout,
    Unknown,
}

/// <summary>The advert layer: an advert network, as the <see cref="AdvertisementManager"/> sees it.</summary>
public interface IAdvertisementInstance
{
    bool IsInitialized { get; }
    bool IsSupported { get; }

    void Show(AdUnit unit, IAdsShowListener listener);

    void Load(AdUnit unit, IAdsLoadListener listener);
}

public interface IAdsLoadListener
{
    void OnAdsLoaded(AdUnit unit);

    void OnAdsFailedToLoad(AdUnit unit, AdsLoadError error, string message);
}

public interface IAdsShowListener
{
    void OnAdsShowClick(AdUnit unit);

    void OnAdsShowClosed(AdUnit unit, AdsCompletionStatus status);

    void OnAdsShowFailure(AdUnit unit, AdsFailureStatus error, string message);

    void OnAdsShowStart(AdUnit unit);
}

/// <summary>A component that plays the game's sound, and must fall silent under an advert.</summary>
public interface IMutedByAdverts
{
    void MuteAudioSource(bool isMute);
}

/// <summary>Where the advert layer announces itself.</summary>
public static class AdvertisementFactory
{
    static readonly PerRun<IAdvertisementInstance?> Instance = new(() => null);

    public static IAdvertisementInstance? Get() => Instance.Value;

    public static void Set(IAdvertisementInstance instance) => Instance.Value = instance;
}
