/*
 * Ties each table's name to its list in DefinitionsData and to a reader for its row type, so that
 * loading, indexing and checking can loop over the tables without knowing those types.
 * DefinitionFactory finds the entry by name, reads the text with Read and adds the rows to what
 * RowsIn returns, which is the live list and not a copy. A table without an entry in All is
 * neither loaded, indexed nor checked for being empty.
 */
using System.Collections;

namespace Nooklane.Foundation;

/// <summary>One of the game's tables: its name, the list that holds its rows, and how its text is read.</summary>
/// <param name="MayBeEmpty">Whether the game ships it without rows. An empty table of any other kind is damaged.</param>
public sealed record Sheet(
    string Name, Func<DefinitionsData, IList> RowsIn, Func<string, IEnumerable<Definition?>> Read, bool MayBeEmpty = false)
{
    /// <summary>Every table, in the order of download.</summary>
    public static IReadOnlyList<Sheet> All { get; } =
    [
        Of(VariableDefinition.Sheet, data => data.Variables),
        Of(LevelDefinition.Sheet, data => data.Levels),
        Of(LevelUnitDefinition.Sheet, data => data.LevelUnits),
        Of(RoomDefinition.Sheet, data => data.Rooms),
        Of(AnimalDefinition.Sheet, data => data.Animals),
        Of(AnimalRewardDefinition.Sheet, data => data.AnimalRewards),
        Of(RoomUpgradeDefinition.Sheet, data => data.RoomUpgrades),
        Of(SkinDefinition.Sheet, data => data.Skins),
        Of(SkinCategoryDefinition.Sheet, data => data.SkinCategories),
        Of(UnlockableDefinition.Sheet, data => data.Unlockables),
        Of(OfflineIncomeDefinition.Sheet, data => data.OfflineIncomes),
        Of(SongDefinition.Sheet, data => data.Songs),
        Of(CardDataDefinition.Sheet, data => data.MinigameTimeCards),
        Of(MinigameDefinition.Sheet, data => data.Minigames),
        Of(MinigameMusicDefinition.Sheet, data => data.MinigameMusic),
        Of(MinigameQuizDefinition.Sheet, data => data.MinigameQuizes) with { MayBeEmpty = true },
        Of(MinigameRewardsDefinition.Sheet, data => data.MinigamesRewards),
        Of(MinigameDrawingDefinition.Sheet, data => data.MinigameDrawings),
        Of(MinigameDrawingCategoryDefinition.Sheet, data => data.MinigameDrawingCategories),
        Of(MinigameAdBonusDefinition.Sheet, data => data.MinigameAdBonuses),
        Of(RedeemCodeDefinition.Sheet, data => data.RedeemCodes),
        Of(SpecialOfferDefinition.Sheet, data => data.SpecialOffers),
        Of(ReminderNotificationDefinition.Sheet, data => data.ReminderNotifications),
        Of(EpisodeDefinition.Sheet, data => data.Episodes),
        Of(DialogueDefinition.Sheet, data => data.Dialogues),
        Of(CharacterDefinition.Sheet, data => data.Characters),
        Of(CharacterRewardDefinition.Sheet, data => data.CharacterRewards),
    ];

    /// <summary>
    /// T follows from the list that the lambda returns, so reader and list cannot disagree: data
    /// =&gt; data.Rooms makes T a RoomDefinition, and the text is read as a list of those. That
    /// matters because RowsIn hands out an untyped IList, where adding a row of the wrong type
    /// would fail only at run time.
    /// </summary>
    static Sheet Of<T>(string name, Func<DefinitionsData, List<T>> rows) where T : Definition =>
        new(name, rows, JsonSerializer.Deserialize<List<T>>);
}
