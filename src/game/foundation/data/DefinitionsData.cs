/*
 * Holds the rows of the game's tables and finds them by id. The lists are filled first, by
 * DefinitionFactory or from the cache; Parse then enters their rows in the index and lets each
 * work out its derived values. Lookups by id use that index and find nothing before Parse, while
 * the level unit lookups scan their list directly.
 */
namespace Nooklane.Foundation;

/// <summary>The game's tables, each in its authored order, and one index of their rows by id.</summary>
public sealed class DefinitionsData
{
    /// <summary>
    /// Filled by Parse alone: a row added to a list later is not found by id until Parse runs
    /// again.
    /// </summary>
    readonly Dictionary<string, Definition> _all = [];

    public List<VariableDefinition> Variables { get; init; } = [];
    public List<LevelDefinition> Levels { get; init; } = [];
    public List<LevelUnitDefinition> LevelUnits { get; init; } = [];
    public List<RoomDefinition> Rooms { get; init; } = [];
    public List<AnimalDefinition> Animals { get; init; } = [];
    public List<AnimalRewardDefinition> AnimalRewards { get; init; } = [];
    public List<RoomUpgradeDefinition> RoomUpgrades { get; init; } = [];
    public List<SkinDefinition> Skins { get; init; } = [];
    public List<SkinCategoryDefinition> SkinCategories { get; init; } = [];
    public List<UnlockableDefinition> Unlockables { get; init; } = [];
    public List<OfflineIncomeDefinition> OfflineIncomes { get; init; } = [];
    public List<SongDefinition> Songs { get; init; } = [];
    public List<MinigameDefinition> Minigames { get; init; } = [];
    public List<CardDataDefinition> MinigameTimeCards { get; init; } = [];
    public List<MinigameMusicDefinition> MinigameMusic { get; init; } = [];
    public List<MinigameQuizDefinition> MinigameQuizes { get; init; } = [];
    public List<MinigameDrawingDefinition> MinigameDrawings { get; init; } = [];
    public List<MinigameDrawingCategoryDefinition> MinigameDrawingCategories { get; init; } = [];
    public List<MinigameRewardsDefinition> MinigamesRewards { get; init; } = [];
    public List<MinigameAdBonusDefinition> MinigameAdBonuses { get; init; } = [];
    public List<RedeemCodeDefinition> RedeemCodes { get; init; } = [];
    public List<SpecialOfferDefinition> SpecialOffers { get; init; } = [];
    public List<ReminderNotificationDefinition> ReminderNotifications { get; init; } = [];
    public List<EpisodeDefinition> Episodes { get; init; } = [];
    public List<DialogueDefinition> Dialogues { get; init; } = [];
    public List<CharacterDefinition> Characters { get; init; } = [];
    public List<CharacterRewardDefinition> CharacterRewards { get; init; } = [];

    /// <summary>
    /// Quiz rows stay out of the index, so Parse skips them, Has and Get do not see them, and Clear
    /// leaves them in their list.
    /// </summary>
    static IEnumerable<Sheet> IndexedSheets => Sheet.All.Where(sheet => sheet.Name != MinigameQuizDefinition.Sheet);

    /// <summary>Indexes and parses every row.</summary>
    /// <exception cref="InvalidDataException">An id is used twice, or a row cannot be parsed.</exception>
    public void Parse()
    {
        // Without this a second Parse would meet its own entries and report the first id as used
        // twice.
        _all.Clear();
        foreach (var row in IndexedSheets.SelectMany(sheet => sheet.RowsIn(this).Cast<Definition>()))
        {
            if (!_all.TryAdd(row.Id, row)) throw new InvalidDataException($"The definition id {row.Id} is used twice.");

            try
            {
                row.Parse();
            }
            catch (Exception error) when (error is FormatException or OverflowException or Newtonsoft.Json.JsonException)
            {
                // A room with the id "RoomX" leaves "X" for int.Parse, which throws a
                // FormatException. Wrapping adds the row's id and gives a type that Definitions
                // catches when it tries a download or the cache.
                throw new InvalidDataException($"The definition {row.Id} cannot be parsed: {error.Message}", error);
            }
        }
    }

    public bool Has(string id) => _all.ContainsKey(id);

    /// <summary>A row that the tables must hold. For one that may be missing, use <see cref="GetSafe"/>.</summary>
    public T Get<T>(string id) where T : Definition
    {
        if (GetSafe<T>(id) is { } row) return row;

        var message = $"Missing definition Id:{id} of Type:{typeof(T).Name}!";
        Log.Error(message);
        throw new KeyNotFoundException(message);
    }

    /// <summary>
    /// Null for an unknown id and also for a row of another type: a room's id asked for as a
    /// SongDefinition gives null, which Get turns into an exception.
    /// </summary>
    public T? GetSafe<T>(string id) where T : Definition => _all.GetValueOrDefault(id) as T;

    public VariableDefinition GetVariable(string id) => Get<VariableDefinition>(id);

    public AnimalDefinition GetAnimalDefinition(string id) => Get<AnimalDefinition>(id);

    public bool HasAnimalDefinition(string id) => Has(id);

    /// <summary>The level unit of something that a level should open; a missing one is logged.</summary>
    public LevelUnitDefinition? GetLevelUnit(string unitId)
    {
        var found = FindLevelUnit(unitId);
        if (found is null) Log.Info($"Level Unit not found: {unitId}");
        return found;
    }

    /// <summary>The level unit of something that a level may open, or not.</summary>
    public LevelUnitDefinition? FindLevelUnit(string unitId)
    {
        // The index is keyed by Id, not UnitId, hence the scan; if several units name the same
        // thing, the first in authored order wins.
        foreach (var unit in LevelUnits)
        {
            if (unit.UnitId == unitId) return unit;
        }

        return null;
    }

    /// <summary>
    /// Empties the lists in place, so whoever holds one of them sees it emptied too.
    /// </summary>
    public void Clear()
    {
        _all.Clear();
        foreach (var sheet in IndexedSheets) sheet.RowsIn(this).Clear();
    }
}
