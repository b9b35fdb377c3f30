using System.Runtime.CompilerServices;
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// The player's level, and what it unlocks. The level is never stored: it follows from the total XP, which is the save's base
/// XP and a share of the price of everything owned. The total is rebuilt one second after loading, before the first room
/// shows; until then every answer is a new player's.
/// </summary>
public sealed class LevelManager : BaseBehaviour
{
    public const string LevelsScene = "Levels";

    const string LockColour = "00C9F5";
    const float SecondsUntilCounted = 1;

    readonly Dictionary<string, IdleNumber> _xpContributions = [];
    List<LevelDefinition> _levels = [];
    IdleNumber _priceToXp;

    public static LevelManager Instance => Singleton<LevelManager>.Instance;

    public int CurrentLevel { get; private set; }

    /// <summary>Whether the total has been rebuilt since loading.</summary>
    public bool IsXpCounted { get; private set; }

    public IdleNumber TotalXp
    {
        get;
        private set
        {
            field = value;
            CurrentLevel = GetLevel(value);
        }
    }

    /// <summary>The XP at which the current level began.</summary>
    public IdleNumber FloorXp => GetXp(CurrentLevel);

    /// <summary>The XP at which the next level begins; at the top level, the same as <see cref="FloorXp"/>.</summary>
    public IdleNumber CeilXp => GetXp(CurrentLevel + 1);

    public int GetLevel(IdleNumber xp) => LastLevel(xp, static (row, xp) => row.GetXp() <= xp)?.Level ?? 0;

    /// <summary>The XP at which a level begins. Levels beyond the table begin where its last one does.</summary>
    public IdleNumber GetXp(int level) => LastLevel(level, static (row, level) => row.Level <= level)?.GetXp() ?? 0;

    public bool IsUnlocked(ILevelUnlockable unlockable) => unlockable.LevelUnlock >= 0 && CurrentLevel >= unlockable.LevelUnlock;

    /// <summary>Whatever has no level unit is open from the start.</summary>
    public bool IsUnlocked(string unitId) => Definitions.GetLevelUnit(unitId) is not ILevelUnlockable unit || IsUnlocked(unit);

    [OverloadResolutionPriority(1)] // A level unit's row fits two overloads.
    public bool IsUnlocked(Definition definition) =>
        definition is ILevelUnlockable unit ? IsUnlocked(unit) : IsUnlocked(definition.Id);

    /// <summary>-1 for whatever has no level unit.</summary>
    public int GetUnitLevel(string unitId) => Definitions.GetLevelUnit(unitId)?.UnlockLevel ?? -1;

    public int GetUnitLevel(Definition definition) => GetUnitLevel(definition.Id);

    /// <summary>What owning a thing at a level is worth; nothing if it has no row or no price.</summary>
    public IdleNumber GetUnitXp(string unitId, int level = 0) =>
        Definitions.GetSafe<Definition>(unitId) is IPriceable unit ? unit.GetPrice(level) * _priceToXp : 0;

    /// <summary>Counts a purchase in the current room at once, in place of what the thing was worth before.</summary>
    public void AddTempXp(Definition definition, int level = 0)
    {
        var key = KeyOf(definition.Id, SaveData.CurrentRoom);
        var before = _xpContributions.GetValueOrDefault(key);
        _xpContributions[key] = GetUnitXp(definition.Id, level);
        TotalXp = TotalXp - before + _xpContributions[key];
    }

    public void AddBaseXp(IdleNumber xp)
    {
        SaveData.Level.BaseXp += xp;
        TotalXp += xp;
    }

    public string GetLockMessage(int level, string? itemName = null) =>
        Loc.Format(string.IsNullOrEmpty(itemName) ? "LockMessage" : "LockMessage.ItemName", LockColour, level, itemName);

    public string GetLockMessage(string definitionId, string? itemName = null) =>
        GetLockMessage(GetUnitLevel(definitionId), itemName);

    public string GetLockMessage(Definition definition, string? itemName = null) => GetLockMessage(definition.Id, itemName);

    public void CloseLevelsScene()
    {
        CloseLevelsSceneNoHub();
        RoomEvents.ShowHubs?.Invoke(true);
    }

    public void CloseLevelsSceneNoHub() => Scenes.Unload(LevelsScene);

    protected override void RegisterEvents()
    {
        Singleton<LevelManager>.Instance = this;
        HubEvents.OpenLevelsMap += OpenLevelsMapCallback;
    }

    protected override void UnRegisterEvents() => HubEvents.OpenLevelsMap -= OpenLevelsMapCallback;

    protected override async void OnLoadingCompleted()
    {
        _levels = [.. Definitions.Levels.OrderBy(row => row.Level)];
        TotalXp = 0;
        _priceToXp = Definitions.GetVariable("Levels_PriceToXpFactor").Float / 100;
        await Delay(SecondsUntilCounted);
        RecalculateXp();
        IsXpCounted = true;
    }

    static string KeyOf(string id, int room) => $"{id}+{room}";

    static void OpenLevelsMapCallback()
    {
        RoomEvents.ShowHubs?.Invoke(false);
        Scenes.LoadAsync(LevelsScene).Forget();
    }

    void RecalculateXp()
    {
        _xpContributions.Clear();
        foreach (var id in SaveData.UnlockedSongs.Concat(SaveData.StoryData.CompletedEpisodes))
            _xpContributions[id] = GetUnitXp(id);

        foreach (var room in SaveData.RoomData)
        {
            foreach (var id in room.BoughtSkins.Concat(room.Upgrades)) _xpContributions[KeyOf(id, room.Id)] = GetUnitXp(id);
            foreach (var (id, level) in room.BoughtAnimals.Zip(room.AnimalLevels))
                _xpContributions[KeyOf(id, room.Id)] = GetUnitXp(id, level);
        }

        TotalXp = SaveData.Level.BaseXp + _xpContributions.Values.Sum();
    }

    /// <summary>The last row that fits, or else the first. The level bar asks every frame, so it takes no closure.</summary>
    LevelDefinition? LastLevel<T>(T sought, Func<LevelDefinition, T, bool> fits)
    {
        for (var i = _levels.Count - 1; i > 0; i--)
        {
            if (fits(_levels[i], sought)) return _levels[i];
        }

        return _levels.FirstOrDefault();
    }
}
