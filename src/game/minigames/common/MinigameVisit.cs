using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>A game's side of the bargain with the hub, for one visit: what a play pays, and what another one costs.</summary>
public sealed class MinigameVisit(DefinitionsData definitions, string minigameId)
{
    public MinigameAdBonus AdBonus { get; } = new(definitions);

    /// <summary>The energy that one play costs.</summary>
    public IdleNumber Cost { get; } = definitions.Get<MinigameDefinition>(minigameId).Cost;

    /// <summary>The reward rows whose id holds the game's, in table order.</summary>
    public IReadOnlyList<MinigameRewardsDefinition> RewardRows { get; } = RewardRowsOf(definitions, minigameId);

    /// <summary>The coins of the play reported last.</summary>
    public IdleNumber Reward { get; private set; }

    public static List<MinigameRewardsDefinition> RewardRowsOf(DefinitionsData definitions, string minigameId) =>
        definitions.MinigamesRewards.FindAll(row => row.Id.Contains(minigameId));

    public static void Leave() => HubEvents.EndMiniGame?.Invoke();

    /// <summary>The factor of a numbered row, such as "rewards.drawing3". A missing or zero one is logged, and is 0.</summary>
    public int RewardFactor(int number)
    {
        var id = $"rewards.{minigameId}{number}";
        var row = definitions.GetSafe<MinigameRewardsDefinition>(id);
        if (row is null) Log.Error($"MinigameVisit::RewardFactor There is no reward row {id}.");
        else if (row.Reward == 0) Log.Error($"MinigameVisit::RewardFactor The reward row {id} pays nothing.");
        return row?.Reward ?? 0;
    }

    /// <summary>What an advert would multiply a play's reward by; 0 when none is offered.</summary>
    public int BonusFor(int score) => AdBonus.IsBonusAvailable(minigameId, score, out var bonus) ? bonus : 0;

    /// <summary>Queues so many seconds of income for a finished play, and answers what they come to.</summary>
    public IdleNumber Report(float factor)
    {
        Reward = Wallet.Income * factor;
        Queue(Reward);
        return Reward;
    }

    /// <summary>Takes the energy for another play, or else tells the player, and the log, that there is too little.</summary>
    public bool TryPayReplay(string refusalLogLine)
    {
        if (Wallet.TrySpendTotal(Currency.Energy, Cost))
        {
            MiniGamesManager.PaidAhead(Cost);
            return true;
        }

        WindowEvents.ShowWindow?.Invoke(WindowId.NotEnoughEnergy);
        Log.Info(refusalLogLine);
        return false;
    }

    /// <summary>Shows the bonus advert. If it is watched to the end, queues the extra coins and tells the caller.</summary>
    public async void WatchAd(Action onWatched)
    {
        if (await AdBonus.ShowAd() != AdBonusResponse.Completed) return;
        Queue(Reward * (AdBonus.GetCurrentBonus() - 1));
        onWatched();
    }

    static void Queue(IdleNumber coins) => HubEvents.AddRewardsFromMiniGame?.Invoke([new(Currency.Coin, coins)]);
}
