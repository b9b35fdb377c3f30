using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// A story token on the map's button and on a neighbour's pin while that neighbour is home with an episode that the story tokens at
/// hand pay for, or one already paid for and not yet told, or has a present ready. Nothing else on the lane says when a visit is
/// worth making. On a pin, a ready present wears a gift of its own, the same for every neighbour who gives one.
/// </summary>
public sealed class StoryReady : BaseBehaviour
{
    /// <summary>One neighbour's, or none for the map's button, which speaks for all of them.</summary>
    public string? CharacterId { get; init; }

    public required Node Mark { get; init; }

    /// <summary>On a pin, shown while a present waits there; the token then speaks for the episodes alone.</summary>
    public Node? Present { get; init; }

    public static Node Token() => new Box(Palette.Cream, Box.Round).Node.Named("Story Ready").Sized(58)
        .Holding(Ui.Icon("story", 46)).Hidden();

    public static Node Gift() => new Box(Palette.Cream, Box.Round).Node.Named("Present Ready").Sized(58)
        .Holding(Ui.Icon("gift", 42), new Box(Palette.Coral, Box.Round) { Stroke = 5 }.Filling()).Hidden();

    public static bool IsWaiting(CharacterDefinition character) =>
        !character.IsAway(out _) && (HasEpisode(character) || HasPresent(character));

    // Asked only of one who has an episode left, since the story's answer for one who has not is a line in the log.
    static bool HasEpisode(CharacterDefinition character) =>
        StoryShort.HasEpisodeLeft(character, App.CurrentTables, App.CurrentSave)
        && StoryEvents.GetAvailableEpisode?.Invoke(character.Id) is { } episode
        && (StoryEvents.IsEpisodeUnlocked!(episode.Id) || Wallet.CanAffordTotal(Currency.Story, episode.Cost));

    // Asked every second of every neighbour: a loop, which makes no garbage.
    static bool HasPresent(CharacterDefinition character)
    {
        if (StoryEvents.GetStoryCharacterSave!(character.Id) is not { } friend) return false;
        foreach (var present in App.CurrentTables.CharacterRewards)
        {
            if (present.Character == character.Id && friend.Level >= present.Level
                && !friend.ClaimedRewards.Contains(present.Level)
                && RewardManager.Instance.GetRewardTimestamp(present.Character, present.Level) <= DateTimeUtils.TimeStamp)
                return true;
        }

        return false;
    }

    protected override void RegisterEvents() => AppEvents.OneSecondTick += Refresh;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= Refresh;

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        if (!IsLoadingCompleted || StoryEvents.GetAvailableEpisode is null) return;
        if (CharacterId is { } id)
        {
            var character = Definitions.Get<CharacterDefinition>(id);
            var isHome = !character.IsAway(out _);
            var hasPresent = Present is not null && isHome && HasPresent(character);
            Present?.IsActive = hasPresent;
            Mark.IsActive = hasPresent ? HasEpisode(character) : IsWaiting(character);
            return;
        }

        // A button that the tutorial has greyed for now gets no mark.
        Mark.IsActive = Node.Parent?.Get<Button>() is not { Interactable: false } && Definitions.Characters.Exists(IsWaiting);
    }
}
