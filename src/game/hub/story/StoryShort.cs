using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// When the story tokens' counter wears its dot: a neighbour at home has an episode that the tokens do not pay for yet, or a pet
/// that is adopted for tokens waits for more of them, and the gems buy a book of them in the shop behind the counter, over what
/// a pet that can be adopted for gems costs. Nothing else on screen says what gems are good for.
/// </summary>
public static class StoryShort
{
    const string Book = "StoryBook";

    // Loops rather than queries: it is asked every second, and makes no garbage so.
    public static bool IsWanted()
    {
        if (StoryEvents.GetAvailableEpisode is null) return false;
        var (tables, save) = (App.CurrentTables, App.CurrentSave);
        if (!Wallet.CanAfford(Currency.Gem, tables.GetVariable(Book).Int + PutBy(tables, save))) return false;
        foreach (var character in tables.Characters)
        {
            if (IsShort(character, tables, save)) return true;
        }

        foreach (var pet in tables.Animals)
        {
            if (IsShort(pet, save)) return true;
        }

        return false;
    }

    static bool IsShort(AnimalDefinition pet, SaveData save) =>
        AnimalStanding.Of(pet, save) is { IsOwned: false, IsAvailable: true }
        && pet.BuyPrice is { Currency: Currency.Story } price && !Wallet.CanAffordTotal(Currency.Story, price.Amount);

    static IdleNumber PutBy(DefinitionsData tables, SaveData save)
    {
        IdleNumber sum = 0;
        foreach (var pet in tables.Animals)
        {
            if (AnimalStanding.Of(pet, save) is { IsOwned: false, IsAvailable: true }
                && pet.BuyPrice is { Currency: Currency.Gem } price) sum += price.Amount;
        }

        return sum;
    }

    // Asked only of one who has an episode left, as in StoryReady.
    static bool IsShort(CharacterDefinition character, DefinitionsData tables, SaveData save) =>
        !character.IsAway(out _)
        && HasEpisodeLeft(character, tables, save)
        && StoryEvents.GetAvailableEpisode!(character.Id) is { } episode
        && !StoryEvents.IsEpisodeUnlocked!(episode.Id) && !Wallet.CanAffordTotal(Currency.Story, episode.Cost);

    /// <summary>Whether the neighbour has an episode that the player has not finished.</summary>
    public static bool HasEpisodeLeft(CharacterDefinition character, DefinitionsData tables, SaveData save)
    {
        foreach (var episode in tables.Episodes)
        {
            if (episode.Character == character.Id && !save.StoryData.CompletedEpisodes.Contains(episode.Id)) return true;
        }

        return false;
    }
}
