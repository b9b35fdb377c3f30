/*
 * Carries an advert library's callbacks over to the main thread. Each advert callback queues a
 * report, and OnFrame runs the queue in order, so listeners and sound are touched only there. Load
 * and Show merely remember whom to tell; Show also mutes the game for a rewarded advert, and the
 * report of its closing or failure restores the sound. OnCreate announces the component to
 * AdvertisementFactory, through which AdvertisementManager finds it.
 */
using System.Collections.Concurrent;

namespace Nooklane.Foundation;

/// <summary>
/// The socket for an advert network's library. None is connected, so nothing calls the callbacks and it never initialises.
/// They may come from any thread: what they report reaches the game in its next frame.
/// </summary>
public sealed class IronSourceManager : Component, IAdvertisementInstance
{
    readonly ConcurrentQueue<Action> _reports = [];
    IAdsShowListener? _showListener;
    IAdsLoadListener? _loadListener;
    /// <summary>
    /// Set once a reward has been reported, so that the closing that follows is not reported as a
    /// skip.
    /// </summary>
    bool _isRewardAdRewarded;
    /// <summary>
    /// Volatile because the initialisation callback writes it directly, from whatever thread it is
    /// on, instead of through the queue.
    /// </summary>
    volatile bool _isInitialized;

    public bool IsInitialized => _isInitialized;

    public bool IsSupported { get; init; } = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    public void Load(AdUnit unit, IAdsLoadListener listener) => _loadListener = listener;

    public void Show(AdUnit unit, IAdsShowListener listener)
    {
        _showListener = listener;
        // Clears what an earlier advert may have left, which would otherwise swallow this one's
        // skip.
        _isRewardAdRewarded = false;
        if (unit == AdUnit.Rewarded) MuteGame(true);
    }

    public void InitializationCompleteCallback()
    {
        Log.Info("IronSourceManager:: Iron Source Initialization Complete");
        _isInitialized = true;
    }

    /// <summary>
    /// The listener is looked up when the report runs, not when it is queued, so the latest one
    /// given to Load hears it.
    /// </summary>
    public void RewardedVideoOnAdAvailableCallback() => _reports.Enqueue(() => _loadListener?.OnAdsLoaded(AdUnit.Rewarded));

    public void RewardedVideoOnAdUnavailableCallback() => _reports.Enqueue(() =>
        _loadListener?.OnAdsFailedToLoad(AdUnit.Rewarded, AdsLoadError.NoFill, "Rewarded video unavailable"));

    public void RewardedVideoOnAdOpenedCallback() => _reports.Enqueue(() => _showListener?.OnAdsShowStart(AdUnit.Rewarded));

    public void RewardedVideoOnAdClickedCallback() => _reports.Enqueue(() => _showListener?.OnAdsShowClick(AdUnit.Rewarded));

    public void RewardedVideoOnAdShowFailedCallback(AdsFailureStatus status, string message) => _reports.Enqueue(() =>
    {
        MuteGame(false);
        _showListener?.OnAdsShowFailure(AdUnit.Rewarded, status, message);
    });

    /// <summary>
    /// A reward followed by a closing gives one Completed: the closing finds the flag set, clears
    /// it and tells the listener nothing. A closing with no reward before it gives Skipped.
    /// </summary>
    public void RewardedVideoOnAdRewardedCallback() => _reports.Enqueue(() =>
    {
        _isRewardAdRewarded = true;
        _showListener?.OnAdsShowClosed(AdUnit.Rewarded, AdsCompletionStatus.Completed);
    });

    public void RewardedVideoOnAdClosedCallback() => _reports.Enqueue(SendAdNotRewarded);

    /// <summary>Ends an advert, which counts as skipped unless it has been rewarded. Main thread only.</summary>
    public void SendAdNotRewarded()
    {
        MuteGame(false);
        if (_isRewardAdRewarded) _isRewardAdRewarded = false;
        else _showListener?.OnAdsShowClosed(AdUnit.Rewarded, AdsCompletionStatus.Skipped);
    }

    protected override void OnCreate() => AdvertisementFactory.Set(this);

    protected override void OnFrame()
    {
        while (_reports.TryDequeue(out var report)) report();
    }

    static void MuteGame(bool isMute) => Scenes.Find<IMutedByAdverts>()?.MuteAudioSource(isMute);
}
