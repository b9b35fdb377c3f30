using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// When the story tokens' counter wears its dot: a neighbour at home has an episode that the tokens do not pay for yet, and the
/// gems buy a book of them in the shop behind the counter, over what a pet that can be adopted for gems costs. Nothing else on
/// screen says what gems are good for.
/// </summary>
public static class StoryShort
{
    const string Book = "StoryBook";

    public static bool IsWanted()
    {
        if (StoryEvents.GetAvailableEpisode is null) return false;
        var (tables, save) = (App.CurrentTables, App.CurrentSave);
        var book = tables.GetVariable(Book).Int + PutBy(tables, save);
        return Wallet.CanAfford(Currency.Gem, book) && tables.Characters.Exists(character => IsShort(character, tables, save));
    }

    static IdleNumber PutBy(DefinitionsData tables, SaveData save) => tables.Animals.Select(pet => AnimalStanding.Of(pet, save))
        .Where(standing => standing is { IsOwned: false, IsAvailable: true })
        .Select(standing => standing.Pet.BuyPrice).OfType<Price>().Where(price => price.Currency == Currency.Gem)
        .Select(price => price.Amount).Sum();

    // Asked only of one who has an episode left, as in StoryReady.
    static bool IsShort(CharacterDefinition character, DefinitionsData tables, SaveData save) =>
        !character.IsAway(out _)
        && tables.Episodes.Exists(row => row.Character == character.Id && !save.StoryData.CompletedEpisodes.Contains(row.Id))
        && StoryEvents.GetAvailableEpisode!(character.Id) is { } episode
        && !StoryEvents.IsEpisodeUnlocked!(episode.Id) && !Wallet.CanAffordTotal(Currency.Story, episode.Cost);
}
