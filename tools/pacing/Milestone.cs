/*
 * Lists what a player can reach for the first time, each with a test against the running game. All
 * builds the list from the tables, leaving out the first level, the first room, the "no skin" rows
 * and songs without a price. Journal keeps those not yet reached and repeats their tests as the
 * game runs.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tools;

enum Kind
{
    Level,
    Room,
    /// <summary>
    /// Reached when the game is unlocked, not when it is first played.
    /// </summary>
    Game,
    Piece,
    Pet,
    Outfit,
    Song,
    /// <summary>
    /// Reached when the episode is completed, not when it is paid for.
    /// </summary>
    Episode,
}

/// <summary>Something that is new only once. What is bought room by room counts in the first room that has it.</summary>
sealed record Milestone(Kind Kind, string Id, Func<SaveData, bool> IsReached)
{
    /// <summary>All that a new player has yet to reach.</summary>
    public static IEnumerable<Milestone> All(DefinitionsData tables) =>
    [
        .. Each(Kind.Level, tables.Levels.Skip(1), (_, row) => LevelManager.Instance.CurrentLevel >= row.Level),
        .. Each(Kind.Room, tables.Rooms.Skip(1), (save, row) => save.VisitedRooms.Select(RoomDefinition.IdOf).Contains(row.Id)),
        .. Each(Kind.Game, tables.Minigames, (_, row) => LevelManager.Instance.IsUnlocked(row)),
        .. InAnyRoom(Kind.Piece, tables.RoomUpgrades, room => room.Upgrades),
        .. InAnyRoom(Kind.Pet, tables.Animals, room => room.BoughtAnimals),
        .. InAnyRoom(Kind.Outfit, tables.Skins.Where(row => !row.IsNoSkin), room => room.BoughtSkins),
        .. Each(Kind.Song, tables.Songs.Where(row => row.GetPrice(0) > 0), (save, row) => save.UnlockedSongs.Contains(row.Id)),
        .. Each(Kind.Episode, tables.Episodes, (save, row) => save.StoryData.CompletedEpisodes.Contains(row.Id)),
    ];

    /// <summary>
    /// Each test is a delegate of its own and takes part in the record's equality, so milestones
    /// from two calls of All do not match.
    /// </summary>
    static IEnumerable<Milestone> Each<T>(Kind kind, IEnumerable<T> rows, Func<SaveData, T, bool> isReached)
        where T : Definition =>
        rows.Select(row => new Milestone(kind, row.Id, save => isReached(save, row)));

    /// <summary>
    /// One room that owns the id is enough: a pet bought in the first room is no news in the
    /// second.
    /// </summary>
    static IEnumerable<Milestone> InAnyRoom(
        Kind kind, IEnumerable<Definition> rows, Func<SaveData.RoomSaveData, List<string>> owned) =>
        Each(kind, rows, (save, row) => save.RoomData.Exists(room => owned(room).Contains(row.Id)));
}
