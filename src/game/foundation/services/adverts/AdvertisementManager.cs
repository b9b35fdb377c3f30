/*
 * Stands between a feature that raises AdvertisementReward and the advert layer that
 * AdvertisementFactory holds. Request decides at once whether an advert can be had and answers
 * true or false. AdsLoader remembers which units are loaded and retries failures, while
 * AdsListener wraps the feature's listener for a single showing. The two form a loop: a showing
 * uses up the loaded unit, and its end, good or bad, loads the next.
 */
namespace Nooklane.Foundation;

/// <summary>
/// Answers the features' requests for a rewarded advert. The editor grants each at once. The player's program asks the advert
/// layer, and since no network is connected to that, it refuses them all.
/// </summary>
public sealed class AdvertisementManager : BaseBehaviour
{
    public const float RetrySeconds = 10;

    /// <summary>Absent until the advert layer is initialised.</summary>
    AdsLoader? _adsLoader;

    protected override void RegisterEvents()
    {
        HubEvents.AdvertisementReward += Request;
        HubEvents.IsAdvertisementRewardReady += IsReady;
        HubEvents.IsAdvertisementComplete += CountAdvert;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.AdvertisementReward -= Request;
        HubEvents.IsAdvertisementRewardReady -= IsReady;
        HubEvents.IsAdvertisementComplete -= CountAdvert;
    }

    protected override async void OnLoadingCompleted()
    {
        // Until the layer has been set and initialised there is no loader, so IsReady answers
        // false and Request refuses without asking for a load.
        await Wait.Until(() => AdvertisementFactory.Get() is { IsInitialized: true }).WhileAlive(this);
        _adsLoader = new AdsLoader(this);
        _adsLoader.Load(AdUnit.Rewarded);
    }

    bool IsReady() =>
        AdvertisementFactory.Get() is { IsInitialized: true, IsSupported: true } && _adsLoader?.IsReady(AdUnit.Rewarded) == true;

    void CountAdvert() => SaveData.AdWatchData.AdsWatched++;

    bool Request(IAdsListener listener)
    {
        if (Platform.IsEditor)
        {
            // The feature hears that the advert closed before its own request returns, and gets no
            // start callback. The null loader means that nothing is loaded afterwards.
            new AdsListener(listener, null).OnAdsShowClosed(AdUnit.None, AdsCompletionStatus.Completed);
            return true;
        }

        // A refusal reaches the feature only as the false result, not through its listener. It
        // also asks for a load, so that a later request may succeed.
        if (!IsReady())
        {
            Log.Info("AdvertisementManager:: No Ads ready");
            _adsLoader?.Load(AdUnit.Rewarded);
            return false;
        }

        // One load pays for one showing. If the unit stayed marked as loaded, the next request
        // would pass IsReady with a spent advert, and the Load that follows the showing would
        // return early.
        _adsLoader!.Unload(AdUnit.Rewarded);
        AdvertisementFactory.Get()!.Show(AdUnit.Rewarded, new AdsListener(listener, _adsLoader));
        return true;
    }

    sealed class AdsLoader(AdvertisementManager owner) : IAdsLoadListener
    {
        readonly HashSet<AdUnit> _loaded = [];
        /// <summary>
        /// Units whose retry is already under way.
        /// </summary>
        readonly HashSet<AdUnit> _awaitingRetry = [];

        public bool IsReady(AdUnit unit) => _loaded.Contains(unit);

        public void Unload(AdUnit unit) => _loaded.Remove(unit);

        public void Load(AdUnit unit)
        {
            if (IsReady(unit)) return;

            Log.Info($"AdvertisementManager::Load AdUnit {unit}");
            AdvertisementFactory.Get()?.Load(unit, this);
        }

        public void OnAdsLoaded(AdUnit unit)
        {
            Log.Info($"AdvertisementManager::AdUnit {unit} loaded successfully");
            _loaded.Add(unit);
        }

        public async void OnAdsFailedToLoad(AdUnit unit, AdsLoadError error, string message)
        {
            Log.Info($"AdvertisementManager::AdUnit {unit} failed to load, error:{error} message:{message}");
            // Add answers false for a unit that is already waiting, so three failures within the
            // ten seconds lead to one retry, not three.
            if (!_awaitingRetry.Add(unit)) return;

            await owner.Delay(RetrySeconds);
            // Must come before Load: if that load fails too, even at once, its report has to find
            // the unit free to wait again.
            _awaitingRetry.Remove(unit);
            Load(unit);
        }
    }

    /// <summary>Relays one advert's outcome to the feature that asked, and has the next advert loaded.</summary>
    sealed class AdsListener(IAdsListener feature, AdsLoader? loader) : IAdsShowListener
    {
        public void OnAdsShowStart(AdUnit unit) => feature.OnAdsStart(unit);

        public void OnAdsShowClick(AdUnit unit) => feature.OnAdsClick(unit);

        public void OnAdsShowClosed(AdUnit unit, AdsCompletionStatus status)
        {
            // The feature learns the outcome first, then the count of watched adverts goes up, and
            // only then is the next advert requested.
            feature.OnAdsClosed(unit, status);
            HubEvents.IsAdvertisementComplete?.Invoke();
            loader?.Load(unit);
        }

        public void OnAdsShowFailure(AdUnit unit, AdsFailureStatus error, string message)
        {
            Log.Error($"AdvertisementManager::AdUnit {unit} failed to show, error:{error} message:{message}");
            loader?.Load(unit);
            feature.OnAdsFailure(unit);
        }
    }
}
