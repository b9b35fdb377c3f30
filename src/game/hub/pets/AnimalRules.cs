using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>What the pets' manager and their windows must agree on.</summary>
public static class AnimalRules
{
    extension(AnimalDefinition pet)
    {
        /// <summary>In the first currency of its formula; none for a pet that is not for sale.</summary>
        public Price? BuyPrice =>
            pet.UnlockBalance is { AvailableCurrencies: [var currency, ..] } formula
                ? new Price(currency, formula.Evaluate(currency, 0))
                : null;

        /// <summary>The coins for the next level; none at level 0, where it is not owned, and none at its top level.</summary>
        public IdleNumber? UpgradeCostAt(int level) =>
            level > 0 && level < pet.MaxLevel ? pet.UpgradeBalance.Evaluate(level) : default(IdleNumber?);

        /// <summary>The next level of its track and the gems that jump there; none when no reward lies ahead.</summary>
        public (int Level, IdleNumber Gems)? TreatAt(int level, DefinitionsData definitions)
        {
            var ahead = definitions.AnimalRewards.Where(row => row.AnimalId == pet.Id && row.Level > level);
            if (ahead.MinBy(row => row.Level) is not { } next) return null;

            var steps = Enumerable.Range(level, next.Level - level);
            return (next.Level, steps.Select(step => pet.UpgradeBalance.Evaluate(Currency.Gem, step)).Sum());
        }
    }

    extension(SaveData save)
    {
        public bool IsAnimalEquipped(string animalId) => save.GetCurrentRoomData().EquippedAnimals.Contains(animalId);

        /// <summary>Whether the current room owns the pet and has not yet claimed this level of its track.</summary>
        public bool IsAnimalRewardUnclaimed(string animalId, int level) =>
            save.GetAnimalIndex(animalId) is >= 0 and var index
            && !save.GetCurrentRoomData().UnlockedAnimalRewards[index].Contains(level);
    }
}
