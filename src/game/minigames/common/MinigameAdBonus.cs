using Nooklane.Foundation;

namespace Nooklane.Minigames;

public enum AdBonusResponse
{
    Pending = 0,
    Completed = 1,
    Failed = 2,
    Skipped = 3,
}

/// <summary>The advert that would multiply a play's reward. It is switched off: no game and no score is offered one.</summary>
public sealed class MinigameAdBonus(DefinitionsData definitions) : IAdsListener
{
    const float PollSeconds = 0.1f;

    AdBonusResponse _response;
    int _bonus;

    public Action? OnAdComplete { get; set; }

    public Action? OnAdFailed { get; set; }

    public bool IsBonusAvailable(string minigame, int score, out int bonus)
    {
        bonus = _bonus = 0;
        return false;
    }

    public int GetCurrentBonus() => _bonus;

    /// <summary>The highest score that the game has a bonus row for; the least integer when it has none.</summary>
    public int GetMaxScore(string minigame) =>
        definitions.MinigameAdBonuses.Where(row => row.Minigame == minigame).Max(row => (int?)row.Score) ?? int.MinValue;

    public async Task<AdBonusResponse> ShowAd()
    {
        _response = AdBonusResponse.Pending;
        if (HubEvents.AdvertisementReward?.Invoke(this) != true) _response = AdBonusResponse.Failed;
        while (_response == AdBonusResponse.Pending) await Wait.RealSeconds(PollSeconds);
        return _response;
    }

    public void OnAdsClosed(AdUnit adUnit, AdsCompletionStatus status)
    {
        _response = status switch
        {
            AdsCompletionStatus.Completed => AdBonusResponse.Completed,
            AdsCompletionStatus.Skipped => AdBonusResponse.Skipped,
            _ => AdBonusResponse.Failed,
        };
        if (_response == AdBonusResponse.Completed) OnAdComplete?.Invoke();
    }

    public void OnAdsFailure(AdUnit adUnit)
    {
        _response = AdBonusResponse.Failed;
        OnAdFailed?.Invoke();
    }
}
