/*
 * Unlocks a pet, a skin or a song named by an id. Process stores that id, and the text, picture
 * and claim are all worked out from it, so it has to run first. Each class looks its row up in the
 * current tables when asked and claims nothing if there is none. RewardManager claims the passive
 * ones again with manualClaim false, so such a claim must bear repeating.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A reward whose first parameter is the id of a thing. Most of them unlock it, and do so again in every room.</summary>
public abstract class ThingReward : Reward
{
    public override EffectType Effect => EffectType.Passive;

    protected static DefinitionsData Definitions => App.CurrentTables;
    protected static SaveData SaveData => App.CurrentSave;

    protected string Id { get; private set; } = "";

    /// <summary>
    /// Needs at least one parameter; an empty array throws here.
    /// </summary>
    public override void Process(string[] parameters) => Id = parameters[0];

    /// <summary>What the player calls the thing: by its row's term, or else by its level unit's, but never by its id.</summary>
    protected string Called(string? term = null)
    {
        // A thing without a row arrives with a null term, so its level unit is tried before the
        // general surprise text.
        if (string.IsNullOrEmpty(term)) term = Definitions.LevelUnits.Find(unit => unit.UnitId == Id)?.Description;
        return Loc.Get(string.IsNullOrEmpty(term) ? "GetReward.Surprise" : term);
    }
}

public class UnlockAnimal : ThingReward
{
    public const string Name = "unlockAnimal";

    public override string Type => Name;
    public override string Picture => $"QuickUpgrades/Animal/{Id}";

    /// <summary>None for an id that is no pet.</summary>
    public AnimalDefinition? Pet => Definitions.GetSafe<AnimalDefinition>(Id);

    public override string GetText() => Loc.Format("GetReward.UnlockAnimal", Called(Pet?.Name));

    public override void Claim(bool manualClaim)
    {
        if (Pet is not { } pet) return;

        HubEvents.UnlockAnimal?.Invoke(pet, true);
        // Equipping is left to a claim by hand, so that applying the reward again in a room does
        // not equip the pet again.
        if (manualClaim && HasSlot(pet)) HubEvents.EquipAnimal?.Invoke(pet);
    }

    protected virtual bool HasSlot(AnimalDefinition pet) => SaveData.IsAnimalSlotUnlocked(pet.Category);
}

/// <summary>A pet that brings its own furniture.</summary>
public sealed class UnlockAnimalWithSlot : UnlockAnimal
{
    public new const string Name = "unlockAnimalWithSlot";

    public override string Type => Name;

    public override void Claim(bool manualClaim)
    {
        // The slot is asked for first, because the base claim may equip the pet straight away.
        if (Pet is { } pet) HubEvents.UnlockAnimalSlot?.Invoke(pet.Category, true, true);
        base.Claim(manualClaim);
    }

    /// <summary>
    /// Claim has already asked for the slot, so the save is not consulted.
    /// </summary>
    protected override bool HasSlot(AnimalDefinition pet) => true;
}

public sealed class UnlockSkin : ThingReward
{
    public const string Name = "unlockSkin";

    public override string Type => Name;
    public override string Picture => $"Skins/Icons/{Id}";
    /// <summary>
    /// Keeps the skin out of RewardManager's repeated claims, which take passive rewards only.
    /// </summary>
    public override EffectType Effect => EffectType.Once;

    SkinDefinition? Skin => Definitions.GetSafe<SkinDefinition>(Id);

    public override string GetText() => Loc.Format("GetReward.UnlockSkin", Called(Skin?.Name));

    public override void Claim(bool manualClaim)
    {
        if (Skin is not null) SaveData.UnlockSkin(Id, shared: true);
    }
}

public sealed class UnlockRadioSong : ThingReward
{
    public const string Name = "unlockRadioSong";

    public override string Type => Name;
    public override string Picture => $"Songs/{Id}";

    SongDefinition? Song => Definitions.GetSafe<SongDefinition>(Id);

    public override string GetText() => Loc.Format("GetReward.UnlockRadioSong", Called(Song?.Title));

    public override void Claim(bool manualClaim)
    {
        // The song list is announced as changed only when the song was really added, not at each
        // repeated claim.
        if (Song is not null && SaveData.UnlockedSongs.AddIfAbsent(Id)) RadioEvents.AvailableSongsUpdated?.Invoke();
    }
}
