using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Which neighbour's track gives a thing, so that a lock can say that the thing comes sooner as a present.</summary>
public static class Presents
{
    /// <summary>None when no neighbour gives it.</summary>
    /// <param name="rewardName">The kind of reward, such as <see cref="UnlockRadioSong.Name"/>.</param>
    public static CharacterDefinition? GiverOf(string rewardName, string thingId)
    {
        var tables = App.CurrentTables;
        var row = tables.CharacterRewards.Find(row => RewardFactory.GetRewardNameAndParameters(row.Reward, out var name, out var parameters)
            && name == rewardName && parameters is [var id, ..] && id == thingId);
        return row is null ? null : tables.GetSafe<CharacterDefinition>(row.Character);
    }

    /// <summary>A lock's message, and that a neighbour gives the thing sooner when one does.</summary>
    public static string OrSooner(string lockMessage, string rewardName, string thingId) =>
        GiverOf(rewardName, thingId) is { } giver ? Loc.Format("LockMessage.OrPresent", lockMessage, Loc.Get(giver.Name + ".Giver")) : lockMessage;
}
