using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Questions about any room, and not only the current one.</summary>
public static class RoomsUtils
{
    public static RoomDefinition GetRoom(int id, DefinitionsData definitions) =>
        definitions.Get<RoomDefinition>(RoomDefinition.IdOf(id));

    /// <summary>A room opens with a level, or earlier for gems.</summary>
    public static bool IsOpen(int roomId, SaveData save) =>
        save.IsUnlockedByRoom(roomId) || LevelManager.Instance.IsUnlocked(RoomDefinition.IdOf(roomId));

    /// <summary>The coins that what a room holds has cost. Gifts, and whatever has no row any more, count as nothing.</summary>
    public static IdleNumber GetRoomSpend(int roomId)
    {
        var tables = App.CurrentTables;
        var started = DateTimeUtils.TimeStamp;
        var room = App.CurrentSave.GetRoomData(roomId);
        var slots = room.UnlockedAnimalSlots.Select(slot => AnimalUpgradesManager.UnlockableAnimalSlotId + slot);

        var spend = room.BoughtAnimals.Select(tables.GetSafe<AnimalDefinition>).Zip(room.AnimalLevels, PetSpend).Sum()
            + slots.Concat(room.Unlockables).Select(UnlockablePrice).Sum()
            + room.Upgrades.Concat(room.BoughtSkins).Select(Price).Sum();

        Log.Info($"RoomsUtils::GetRoomSpend   spend: {spend}, process time: {(DateTimeUtils.TimeStamp - started) / 1000.0}");
        return spend;

        IdleNumber UnlockablePrice(string id) => tables.GetSafe<UnlockableDefinition>(id)?.Price;

        IdleNumber Price(string id) => tables.GetSafe<Definition>(id) is IPriceable row ? row.GetPrice(0) : 0;
    }

    /// <summary>How many pets, outfits and upgrades a room has. Only upgrades belong to a room.</summary>
    public static int[] GetAllContentCount(int roomId, DefinitionsData definitions) =>
        [GetRoomAnimalsCount(), GetRoomSkinsCount(), GetRoomUpgradesCount(roomId, definitions)];

    public static int GetRoomAnimalsCount() => 0;

    public static int GetRoomSkinsCount() => 0;

    public static int GetRoomUpgradesCount(int roomId, DefinitionsData definitions) =>
        definitions.RoomUpgrades.Count(row => row.Room == roomId);

    /// <summary>How many of those are still to be bought.</summary>
    public static int[] GetAllRemainingContent(int roomId, SaveData save, DefinitionsData definitions) =>
        [GetRemainingAnimals(), GetRemainingSkins(), GetRemainingRoomUpgrades(roomId, save, definitions)];

    public static int GetRemainingAnimals() => 0;

    public static int GetRemainingSkins() => 0;

    public static int GetRemainingRoomUpgrades(int roomId, SaveData save, DefinitionsData definitions) =>
        Math.Max(0, GetRoomUpgradesCount(roomId, definitions) - save.GetRoomData(roomId).Upgrades.Count);

    /// <summary>The price of the next piece that a room has to buy, if it has one left.</summary>
    public static IdleNumber? NextPiecePrice(int roomId, SaveData save, DefinitionsData definitions) =>
        definitions.RoomUpgrades.Find(row => row.Room == roomId && !save.GetRoomData(roomId).Upgrades.Contains(row.Id))
            ?.GetPrice(0);

    /// <summary>
    /// Whether a room that the player has lived in and left calls them back, and for what. It calls for its furniture while this
    /// one has nothing to save for (no piece, nor an outfit that no room has yet), or only what takes
    /// <see cref="CallBackShare"/> times as long to save for here as the piece waiting there does with that room's own income.
    /// Rooms open before the last is finished, and nothing else on screen says that one is left half done. Once this one is
    /// furnished, a room also calls for the new outfit that is saved for here, if its income saves for it in
    /// <see cref="OutfitCallShare"/> of the time: the outfits are dear, and would keep the player for visits on end in a room
    /// that earns a fraction of another, with nothing else to buy.
    /// </summary>
    public static CallBack CallingBack(int roomId, SaveData save, DefinitionsData definitions)
    {
        if (roomId == save.CurrentRoom || !save.VisitedRooms.Contains(roomId)) return CallBack.None;
        var pieceHere = NextPiecePrice(save.CurrentRoom, save, definitions);
        var outfit = pieceHere is null ? CheapestNewOutfit(save, definitions) : null;
        if (NextPiecePrice(roomId, save, definitions) is { } there)
        {
            if ((pieceHere ?? outfit) is not { } here || IsSooner(there * CallBackShare, here)) return CallBack.Furniture;
        }

        return outfit is { } own && IsSooner(own, own * OutfitCallShare) ? CallBack.Outfit : CallBack.None;

        // Whether saving for the first there takes less time than for the second here, each with its own room's income.
        bool IsSooner(IdleNumber there, IdleNumber here)
        {
            var (incomeThere, incomeHere) = (Income(roomId), Income(save.CurrentRoom));
            return incomeThere > 0 && there * incomeHere < here * incomeThere;
        }

        IdleNumber Income(int room) => CurrencyManager.RoomIncome(save.GetRoomData(room), definitions);
    }

    public static bool IsCallingBack(int roomId, SaveData save, DefinitionsData definitions) =>
        CallingBack(roomId, save, definitions) != CallBack.None;

    /// <summary>
    /// The price of the cheapest outfit in the wardrobe here that no room has yet. A finished room keeps the player for that as
    /// it would for a piece: not for one that takes days to save for with this room's income.
    /// </summary>
    static IdleNumber? CheapestNewOutfit(SaveData save, DefinitionsData definitions) => definitions.Skins
        .Where(skin => skin is { IsPurchasable: true, IsNoSkin: false } && LevelManager.Instance.IsUnlocked(skin)
            && !save.RoomData.Exists(room => room.BoughtSkins.Contains(skin.Id)))
        .Select(skin => (IdleNumber?)skin.GetPrice(0)).Min();

    /// <summary>So that the player does not go back and forth for each piece.</summary>
    const double CallBackShare = 10;

    /// <summary>
    /// An outfit that no room has is as new wherever it is bought, so a room that saves for it in half the time is worth the walk.
    /// </summary>
    const double OutfitCallShare = 0.5;

    /// <summary>What only one room has: nothing, so far.</summary>
    public static List<string>[] GetAllSpecificRoomContent() =>
        [GetSpecificRoomAnimals(), GetSpecificRoomSkins(), GetSpecificRoomUnlockables(), GetSpecificRoomSongs()];

    public static List<string> GetSpecificRoomAnimals() => [];

    public static List<string> GetSpecificRoomSkins() => [];

    public static List<string> GetSpecificRoomUnlockables() => [];

    public static List<string> GetSpecificRoomSongs() => [];

    static IdleNumber PetSpend(AnimalDefinition? pet, int level) =>
        pet is null ? 0 : pet.GetPrice(0) + pet.UpgradeBalance.EvaluateCumulative(level - 1, ignoreFirst: true);
}

/// <summary>What a room left behind calls the player back for, if anything.</summary>
public enum CallBack
{
    None,
    Furniture,
    Outfit,
}
