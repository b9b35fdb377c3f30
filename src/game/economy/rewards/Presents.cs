using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Which neighbour's track gives a thing, so that a lock can say who gives it, and when.</summary>
public static class Presents
{
    /// <summary>The row of a neighbour's track that gives the thing; none when no neighbour gives it.</summary>
    /// <param name="rewardName">The kind of reward, such as <see cref="UnlockRadioSong.Name"/>.</param>
    public static CharacterRewardDefinition? RowOf(string rewardName, string thingId) =>
        App.CurrentTables.CharacterRewards.Find(row => RewardFactory.GetRewardNameAndParameters(row.Reward, out var name, out var parameters)
            && name == rewardName && parameters is [var id, ..] && id == thingId);

    /// <summary>None when no neighbour gives it.</summary>
    public static CharacterDefinition? GiverOf(string rewardName, string thingId) =>
        RowOf(rewardName, thingId) is { } row ? App.CurrentTables.GetSafe<CharacterDefinition>(row.Character) : null;

    /// <summary>A lock's message, and that a neighbour gives the thing sooner when one does.</summary>
    public static string OrSooner(string lockMessage, string rewardName, string thingId) =>
        GiverOf(rewardName, thingId) is { } giver ? Loc.Format("LockMessage.OrPresent", lockMessage, GiverName(giver)) : lockMessage;

    /// <summary>Who gives a thing that is never sold, and at which affection; none when no neighbour gives it.</summary>
    public static string? PresentFrom(string rewardName, string thingId) =>
        RowOf(rewardName, thingId) is { } row && App.CurrentTables.GetSafe<CharacterDefinition>(row.Character) is { } giver
            ? Loc.Format("LockMessage.Present", GiverName(giver), $"{row.Level}")
            : null;

    static string GiverName(CharacterDefinition giver) => Loc.Get(giver.Name + ".Giver");
}
