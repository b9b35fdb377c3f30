using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// A dot on the story tokens' counter while a neighbour at home has an episode that the tokens do not pay for yet, and the gems
/// buy a book of them in the shop behind the counter, over what a pet that can be adopted for gems costs. Nothing else on screen
/// says what gems are good for. Like the gems' dot, it waits for the level after the first evening.
/// </summary>
public sealed class StoryShort : BaseBehaviour
{
    const string Book = "StoryBook";

    public required Node Dot { get; init; }

    /// <summary>Put on the counter itself, at the corner over its plus.</summary>
    public static void Mark(Node counter)
    {
        var dot = Ui.Dot().Hidden();
        counter.Holding(dot).With(new StoryShort { Dot = dot });
    }

    protected override void RegisterEvents() => AppEvents.OneSecondTick += Refresh;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= Refresh;

    void Refresh()
    {
        if (!IsLoadingCompleted || StoryEvents.GetAvailableEpisode is null) return;
        var book = Definitions.GetVariable(Book).Int + PutBy();
        Dot.IsActive = LevelManager.Instance.CurrentLevel >= FreeGemsReady.FromLevel && Wallet.CanAfford(Currency.Gem, book)
            && Definitions.Characters.Exists(IsShort);
    }

    IdleNumber PutBy() => Definitions.Animals.Select(pet => AnimalStanding.Of(pet, SaveData))
        .Where(standing => standing is { IsOwned: false, IsAvailable: true })
        .Select(standing => standing.Pet.BuyPrice).OfType<Price>().Where(price => price.Currency == Currency.Gem)
        .Select(price => price.Amount).Sum();

    // Asked only of one who has an episode left, as in StoryReady.
    bool IsShort(CharacterDefinition character) =>
        !character.IsAway(out _)
        && Definitions.Episodes.Exists(row => row.Character == character.Id && !SaveData.StoryData.CompletedEpisodes.Contains(row.Id))
        && StoryEvents.GetAvailableEpisode!(character.Id) is { } episode
        && !StoryEvents.IsEpisodeUnlocked!(episode.Id) && !Wallet.CanAffordTotal(Currency.Story, episode.Cost);
}
