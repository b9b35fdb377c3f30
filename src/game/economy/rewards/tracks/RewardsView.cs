/*
 * Lists the rewards of one character or pet and shows how far its level has come. View stores the
 * definition, tables and save; Refresh then builds rows if the id has changed and gives each its
 * progress and claimed state. _list and _rewardLevels run in parallel and are paired by position.
 * A claim comes back from a row, goes to the manager through SendClaim and then to OnClaim. The
 * two subclasses supply the rows, the progress and the event for their kind of owner.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>What a character's or a pet's levels give. It only shows: a claim is sent to its owner's manager.</summary>
public abstract class RewardsView<T> : Component where T : Definition
{
    readonly List<RewardListItem> _list = [];
    T? _shown;
    string _lastRefreshedId = "", _upgradedId = "";
    int[] _rewardLevels = [];

    public Action<T>? OnClaim { get; set; }
    public Action<T>? OnTreat { get; set; }

    public required ScrollView Scroll { get; init; }
    public Func<RewardListItem> RewardItem { get; init; } = RewardListItem.Build;

    /// <summary>
    /// Null until View has run; Refresh returns early until then because _shown is null too.
    /// </summary>
    protected DefinitionsData Definitions { get; private set; } = null!;
    protected SaveData SaveData { get; private set; } = null!;

    public void View(T definition, DefinitionsData definitions, SaveData saveData)
    {
        _shown = definition;
        Definitions = definitions;
        SaveData = saveData;
        RefreshForUpgrade("");
    }

    /// <summary>Refreshes without scrolling, and lets the bar that the new level falls in grow.</summary>
    public void RefreshForUpgrade(string upgradedId)
    {
        _upgradedId = upgradedId;
        Refresh();
    }

    public void Refresh()
    {
        if (_shown is not { Id: var id }) return;
        // Rows are kept while the id stays the same, so a growing bar can start from the value it
        // already shows.
        if (id != _lastRefreshedId) InstantiateList(id);

        var (level, claimed) = GetProgress(id);
        var previous = 0;
        var hasJustReached = false;
        foreach (var (row, goal) in _list.Zip(_rewardLevels))
        {
            // Picks the one bar that the new level falls in, provided the goals rise from row to
            // row. With goals 5 and 10, level 7 grows the second bar and level 5 the first.
            var hasJustGrown = _upgradedId == id && previous < level && level <= goal;
            row.Init(id, goal, Progress(level, previous, goal), claimed.Contains(goal), animate: hasJustGrown);
            // True only when the level lands right on a goal: 10 of 10, but not 7 of 10.
            hasJustReached |= hasJustGrown && level == goal;
            previous = goal;
        }

        // The list comes to the first reward that waits to be claimed, where none may sit out of view below the rows shown.
        var waiting = _list.Zip(_rewardLevels).FirstOrDefault(pair => level >= pair.Second && !claimed.Contains(pair.Second)).First;
        // Index of the last row in the unbroken run of claimed ones. With goals 2, 5, 10 and 20,
        // and 2, 5 and 10 claimed, it is 2, the row of 10. Skipping the first goal keeps the index
        // inside the list and gives 0 when nothing is claimed.
        var lastClaimedInARow = _rewardLevels.Skip(1).TakeWhile(claimed.Contains).Count();
        // A plain refresh always moves a filled list. After an upgrade it moves only if a goal was
        // just reached and some reward waits; waiting is null when none does.
        if (_upgradedId == "" && _list.Count > 0) SetScrollPosition(waiting ?? _list[lastClaimedInARow]);
        else if (hasJustReached && waiting is not null) SetScrollPosition(waiting);
        // Forgotten after use, so that the next plain refresh does not animate the bar again.
        _upgradedId = "";
    }

    /// <summary>The rows come to rest whole, so that a window two rows high never shows half a reward.</summary>
    protected static ScrollView Track() => Ui.SnappingScroll(RewardListItem.Height).Named("Rewards");

    protected abstract IEnumerable<(int Level, string Reward)> GetRows(string id);

    protected abstract (int Level, IReadOnlyList<int> Claimed) GetProgress(string id);

    protected abstract void SendClaim(string id, int level, Reward reward);

    static float Progress(int level, int from, int to)
    {
        // Past both checks the level lies strictly between the goals, so the division is never by
        // zero. Level 7 between 5 and 10 gives 2 / 5 = 0.4.
        if (level >= to) return 1;
        return level <= from ? 0 : (float)(level - from) / (to - from);
    }

    void InstantiateList(string id)
    {
        _list.ForEach(row => row.Hidden().Node.Destroy());
        _list.Clear();
        (_lastRefreshedId, _rewardLevels) = (id, [.. GetRows(id).Select(row => row.Level)]);
        // A second pass over GetRows, which must keep the order of the first, as rows and levels
        // are matched by position.
        foreach (var (level, reward) in GetRows(id))
        {
            var row = _list.Added(Scroll.Content.Add(RewardItem().Named($"Reward {level}")));
            row.OnClaim = ClaimCallback;
            row.OnTreat = TreatCallback;
            row.SetReward(RewardFactory.GetReward(reward, id));
        }
    }

    // A moment later, when the window that is about to show the rows has laid them out.
    async void SetScrollPosition(RewardListItem row)
    {
        await Delay(Time.Delta * 0.3f);
        // The list may have been rebuilt during the delay; a row that has left it is not scrolled
        // to.
        if (_list.Contains(row)) Scroll.SnapTo(row);
    }

    void ClaimCallback(string id, int level, Reward reward)
    {
        // Drops a claim from a row whose owner is no longer the one shown.
        if (id != _shown?.Id) return;

        SendClaim(id, level, reward);
        OnClaim?.Invoke(_shown);
    }

    void TreatCallback(string id)
    {
        if (id == _shown?.Id) OnTreat?.Invoke(_shown);
    }
}

public sealed class CharacterRewardsView : RewardsView<CharacterDefinition>
{
    /// <summary>A list that scrolls. Give it a height, or let it grow.</summary>
    public static CharacterRewardsView Build()
    {
        var scroll = Track();
        return scroll.Node.Attach(new CharacterRewardsView { Scroll = scroll });
    }

    protected override IEnumerable<(int, string)> GetRows(string id) =>
        Definitions.CharacterRewards.Where(row => row.Character == id).Select(row => (row.Level, row.Reward));

    /// <summary>
    /// A character without a record counts as level 0 with nothing claimed, so its track still
    /// shows.
    /// </summary>
    protected override (int, IReadOnlyList<int>) GetProgress(string id) =>
        SaveData.StoryData.Characters.Find(record => record.CharacterId == id) is { } character
            ? (character.Level, character.ClaimedRewards)
            : (0, []);

    protected override void SendClaim(string id, int level, Reward reward) =>
        StoryEvents.OnClaimCharacterReward?.Invoke(id, level, reward);
}

public sealed class AnimalRewardsView : RewardsView<AnimalDefinition>
{
    /// <inheritdoc cref="CharacterRewardsView.Build"/>
    public static AnimalRewardsView Build()
    {
        var scroll = Track();
        return scroll.Node.Attach(new AnimalRewardsView { Scroll = scroll });
    }

    protected override IEnumerable<(int, string)> GetRows(string id) =>
        Definitions.AnimalRewards.Where(row => row.AnimalId == id).Select(row => (row.Level, row.Reward));

    /// <summary>
    /// Claimed levels are kept by the pet's position in the current room. A position outside the
    /// list gives null and so an empty list.
    /// </summary>
    protected override (int, IReadOnlyList<int>) GetProgress(string id) => (
        SaveData.GetAnimalLevel(id),
        SaveData.GetCurrentRoomData().UnlockedAnimalRewards.ElementAtOrDefault(SaveData.GetAnimalIndex(id)) ?? []);

    protected override void SendClaim(string id, int level, Reward reward) =>
        HubEvents.ClaimAnimalReward?.Invoke(id, level, reward);
}
