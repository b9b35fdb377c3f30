/*
 * Tests adverts and analytics from the outside, asking through HubEvents and reading what reaches
 * Feature, the save, the log or the analytics delegate. For the network tests, Connected starts a
 * game and finishes initialization, after which each test plays the network's part by calling its
 * callbacks and letting the game run on.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class ServiceTests
{
    readonly Feature _feature = new();
    readonly IronSourceManager _network = new() { IsSupported = true };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheEditorGrantsAnAdvertAndNobodySellsAnything(bool isEditor)
    {
        using var game = TestGame.NewPlayer(new HeadlessHost { IsEditor = isEditor });

        // This game has no advert network added, so in the editor the reward arrives during the
        // call itself, with no step needed.
        Assert.Equal(isEditor, HubEvents.AdvertisementReward!(_feature));
        Assert.Equal(isEditor ? ["Completed"] : [], _feature.Heard);
        Assert.Equal(isEditor ? 1 : 0, game.Save.AdWatchData.AdsWatched);
        Assert.False(HubEvents.IsInAppPurchaseLoaded!());
    }

    [Theory]
    [InlineData("Completed", 1)]
    [InlineData("Skipped", 1)]
    [InlineData("Failed", 0)]
    public void HoweverAnAdvertEndsTheSoundReturnsAndTheNextOneLoads(string outcome, int counted)
    {
        using var game = Connected();
        _network.RewardedVideoOnAdAvailableCallback();
        game.Step();

        Assert.True(HubEvents.AdvertisementReward!(_feature));
        Assert.True(_feature.IsMuted);
        // An advert on screen uses up the loaded one, so none is ready until the next load
        // succeeds.
        Assert.False(HubEvents.IsAdvertisementRewardReady!());
        if (outcome == "Completed") _network.RewardedVideoOnAdRewardedCallback();
        // The else belongs to this test alone: Completed gets the reward callback and then the
        // close, Skipped only the close, and Failed only the failure.
        if (outcome == "Failed") _network.RewardedVideoOnAdShowFailedCallback(AdsFailureStatus.NoConnection, "Offline");
        else _network.RewardedVideoOnAdClosedCallback();
        game.Step();

        Assert.Equal([outcome], _feature.Heard);
        // A skipped advert still counts as watched, a failed one does not. The two loads are the
        // one made on connecting and the one after the advert ends.
        Assert.Equal((false, counted, 2), (_feature.IsMuted, game.Save.AdWatchData.AdsWatched, Loads(game)));
    }

    [Fact]
    public void AFailedLoadIsRetriedOnceAfterAPause()
    {
        using var game = Connected();

        _network.RewardedVideoOnAdUnavailableCallback();
        // A second failure during the pause must not queue another retry: the count is still 1 a
        // second before the pause ends and exactly 2 a second after it.
        _network.RewardedVideoOnAdUnavailableCallback();
        game.Run(AdvertisementManager.RetrySeconds - 1);
        Assert.Equal(1, Loads(game));
        game.Run(2);
        Assert.Equal(2, Loads(game));
    }

    /// <summary>
    /// The sign picks only the name; the value keeps its minus, as in "Spend=-5". Zero is neither
    /// gain nor spending and goes under PerMinuteChange.
    /// </summary>
    [Theory]
    [InlineData(5, "Gain")]
    [InlineData(-5, "Spend")]
    [InlineData(0, "PerMinuteChange")]
    public void ACurrencyEventIsFiledByItsSign(float difference, string parameter)
    {
        IReadOnlyDictionary<string, string>? sent = null;
        using var game = TestGame.Core(extras: () => [new AnalyticsManager { Service = (_, parameters) => sent = parameters }]);

        AnalyticsManager.Instance!.LogCurrencyChangeEvent(total: 2.5f, difference, room: 1);

        Assert.Equal(
            [$"{parameter}={difference}", "PerMinute=0", "Amount=2.5", "Room=1"],
            sent!.Select(p => $"{p.Key}={p.Value}"));
    }

    /// <summary>
    /// Counts log lines that match in full, so rewording that message breaks the load checks.
    /// </summary>
    static int Loads(TestGame game) => game.LogLines.Count(line => line == "AdvertisementManager::Load AdUnit Rewarded");

    /// <summary>
    /// Initialization has to complete before the first load, so callers start with one load already
    /// logged.
    /// </summary>
    TestGame Connected()
    {
        var game = TestGame.Core(extras: () => [_network, new AdvertisementManager(), _feature]);
        _network.InitializationCompleteCallback();
        game.Step();
        return game;
    }

    /// <summary>
    /// Serves as listener and as muted component. Muting reaches it only in games that include it
    /// as an extra, whereas the outcome also arrives when it is merely passed with the request.
    /// </summary>
    sealed class Feature : Component, IAdsListener, IMutedByAdverts
    {
        public List<string> Heard { get; } = [];
        public bool IsMuted { get; private set; }

        public void OnAdsClosed(AdUnit adUnit, AdsCompletionStatus status) => Heard.Add($"{status}");
        public void OnAdsFailure(AdUnit adUnit) => Heard.Add("Failed");
        public void MuteAudioSource(bool isMute) => IsMuted = isMute;
    }
}
