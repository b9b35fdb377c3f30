using System.Runtime.InteropServices;
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Applies claimed passive rewards again in every room, and keeps the tap chances and claim times they bring.</summary>
public sealed class RewardManager : RoomBaseBehaviour
{
    public const string VAR_TIMER = "RewardManager.RewardClaimTimestamp.";

    static readonly PerRun<List<ClickChance>> ClickRewardChances = new(() => []);

    readonly Dictionary<(string, int), string> _keys = [];

    public static RewardManager Instance => Singleton<RewardManager>.Instance;

    public static void AddClickRewardChance(string animalId, Currency currency, int probability, IdleNumber amount) =>
        ClickRewardChances.Value.Add(new ClickChance(animalId, probability, amount, currency));

    /// <summary>A pet's tap chances in the current room, in the order they were registered.</summary>
    public static IEnumerable<ClickChance> GetRewardChances(string animalId) =>
        ClickRewardChances.Value.FindAll(chance => chance.AnimalId == animalId);

    /// <summary>Starts the wait of a timed reward, unless it was started before.</summary>
    public void CheckRewardTimestamp(long timerMilliseconds, string definitionId, int level)
    {
        var key = KeyOf(definitionId, level);
        if (SaveData.GetVariable(key) is null) SaveData.SetVariable(key, $"{DateTimeUtils.TimeStamp + timerMilliseconds}");
    }

    /// <summary>The time stamp from which a timed reward may be claimed; zero for a reward without a wait.</summary>
    public long GetRewardTimestamp(string definitionId, int level) => SaveData.GetNumber<long>(KeyOf(definitionId, level));

    protected override void RegisterEvents() => Singleton<RewardManager>.Instance = this;

    protected override void OnLoadingCompleted() => ApplyCharacterRewards();

    protected override void OnRoomLoadingCompleted()
    {
        ApplyCharacterRewards();
        ClickRewardChances.Value.Clear();
        ApplyAnimalRewards();
    }

    // Made once for each reward: the map asks after every neighbour's presents every second.
    string KeyOf(string definitionId, int level)
    {
        ref var key = ref CollectionsMarshal.GetValueRefOrAddDefault(_keys, (definitionId, level), out _);
        return key ??= $"{VAR_TIMER}{definitionId}{level}";
    }

    static void Apply(string rewardString, string ownerId)
    {
        if (RewardFactory.GetReward(rewardString, ownerId) is { Effect: Reward.EffectType.Passive } reward)
            reward.Claim(manualClaim: false);
    }

    void ApplyCharacterRewards()
    {
        foreach (var character in SaveData.StoryData.Characters)
        {
            foreach (var row in Definitions.CharacterRewards.Where(row => row.Character == character.CharacterId))
            {
                if (row.Level <= character.Level && character.ClaimedRewards.Contains(row.Level))
                    Apply(row.Reward, row.Character);
            }
        }
    }

    // By position, because a reward may add another pet to the room.
    void ApplyAnimalRewards()
    {
        var room = SaveData.GetCurrentRoomData();
        for (var i = 0; i < room.BoughtAnimals.Count; i++)
        {
            var (pet, level) = (room.BoughtAnimals[i], room.AnimalLevels[i]);
            var claimed = room.UnlockedAnimalRewards.ElementAtOrDefault(i);
            foreach (var row in Definitions.AnimalRewards.Where(row => row.AnimalId == pet))
            {
                if (row.Level <= level && claimed?.Contains(row.Level) == true) Apply(row.Reward, pet);
            }
        }
    }

    /// <param name="Probability">In per cent.</param>
    public readonly record struct ClickChance(string AnimalId, int Probability, IdleNumber Amount, Currency Currency);
}
