/*
 * Answers the StoryEvents hooks while it is registered. Unlocking spends story tokens, starting
 * builds the episode's lines from the tables and loads the dialogue scene, and completion records
 * the episode, raises the neighbour's affection and unloads the scene. The started episode waits
 * in a field, from which DialogueController.Build fetches it through GetEpisode, so the field must
 * be set before the scene loads. Progress lives in the save data: unlocked and completed ids, and
 * a record for each neighbour with a completed episode.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Sells, starts and completes episodes, and keeps the neighbours' affection and claimed rewards.</summary>
public sealed class StoryManager : BaseBehaviour
{
    public const string DialogueScene = "Dialogue";

    const string PuppyReward = "creward_granny10";

    EpisodeData? _episode;
    /// <summary>
    /// Set with _episode at a start and cleared at completion. _episode itself stays set
    /// afterwards, so only this flag tells whether an episode is running.
    /// </summary>
    bool _isPlaying;

    /// <summary>
    /// The save key of the affection that a neighbour's last new episode brought, kept until the player has opened that
    /// neighbour's card, where its rewards wait.
    /// </summary>
    public static string ThanksKey(string characterId) => "Neighbour.Thanks." + characterId;

    SaveData.StorySaveData Story => SaveData.StoryData;

    protected override void RegisterEvents()
    {
        StoryEvents.OnStartEpisode += StartEpisodeCallback;
        StoryEvents.OnUnlockEpisode += UnlockEpisodeCallback;
        StoryEvents.OnEpisodeComplete += EpisodeCompleteCallback;
        StoryEvents.OnClaimCharacterReward += ClaimCharacterRewardCallback;
        StoryEvents.GetEpisode += GetEpisodeCallback;
        StoryEvents.GetAvailableEpisode += GetAvailableEpisodeCallback;
        StoryEvents.IsEpisodeUnlocked += IsEpisodeUnlocked;
        StoryEvents.GetStoryCharacterSave += GetStoryCharacterSaveCallback;
    }

    /// <summary>
    /// Mirrors the registrations above line for line. A hook added there needs its removal here, or
    /// the event would go on calling this object after it is gone.
    /// </summary>
    protected override void UnRegisterEvents()
    {
        StoryEvents.OnStartEpisode -= StartEpisodeCallback;
        StoryEvents.OnUnlockEpisode -= UnlockEpisodeCallback;
        StoryEvents.OnEpisodeComplete -= EpisodeCompleteCallback;
        StoryEvents.OnClaimCharacterReward -= ClaimCharacterRewardCallback;
        StoryEvents.GetEpisode -= GetEpisodeCallback;
        StoryEvents.GetAvailableEpisode -= GetAvailableEpisodeCallback;
        StoryEvents.IsEpisodeUnlocked -= IsEpisodeUnlocked;
        StoryEvents.GetStoryCharacterSave -= GetStoryCharacterSaveCallback;
    }

    static void ScheduleNotification(CharacterRewardDefinition reward)
    {
        if (reward.Id != PuppyReward) return;
        var title = Loc.Get("Notification.Title.PuppyMarlo");
        var text = Loc.Get("Notification.Text.PuppyMarlo");
        LocalNotificationManager.Instance.ScheduleNotification(reward.Id, title, text, "icon_marlo_large", reward.Timer);
    }

    EpisodeData? GetEpisodeCallback() => _episode;

    bool IsEpisodeUnlocked(string episodeId) => Story.UnlockedEpisodes.Contains(episodeId);

    // Both are asked every second of every neighbour on the map: loops, which make no garbage.
    SaveData.StoryCharacterData? GetStoryCharacterSaveCallback(string characterId)
    {
        foreach (var record in Story.Characters)
        {
            if (record.CharacterId == characterId) return record;
        }

        return null;
    }

    /// <summary>
    /// The first uncompleted row wins, so the order of the table is the order in which a
    /// neighbour's episodes are offered. Whether it is unlocked plays no part: StoryShort asks that
    /// separately.
    /// </summary>
    EpisodeDefinition? GetAvailableEpisodeCallback(string characterId)
    {
        foreach (var row in Definitions.Episodes)
        {
            if (row.Character == characterId && !Story.CompletedEpisodes.Contains(row.Id)) return row;
        }

        Log.Info($"NO AVAILABLE EPISODE FOR CHARACTER: {characterId}");
        return null;
    }

    // The extra pool pays too: that is where tokens from the store are kept.
    void UnlockEpisodeCallback(string episodeId)
    {
        // The wallet comes last: an episode already unlocked, or an id missing from the tables,
        // returns before any tokens are spent.
        if (IsEpisodeUnlocked(episodeId) || Definitions.GetSafe<EpisodeDefinition>(episodeId) is not { } episode) return;
        if (!Wallet.TrySpendTotal(Currency.Story, episode.Cost)) return;

        Story.UnlockedEpisodes.Add(episodeId);
        StoryEvents.OnEpisodeUnlocked?.Invoke(episodeId);
    }

    async void StartEpisodeCallback(string episodeId)
    {
        // The flag goes up before the first await below, so a second start during the preload or
        // the scene's loading is dropped.
        if (_isPlaying) return;
        if (BuildEpisode(episodeId) is not { } episode)
        {
            // Neither field has been touched yet, so after a refusal another episode can still be
            // started.
            HubEvents.TravelButtonClicked?.Invoke();
            return;
        }

        (_episode, _isPlaying) = (episode, true);
        RoomEvents.ShowHubs?.Invoke(false);
        // The scene builds its background from this same first line, so the picture is fetched
        // before the scene. Index 0 exists because BuildEpisode refuses an episode without lines.
        await DialogueBackground.Preload(episode.Dialogues[0].Background);
        await Scenes.LoadAsync(DialogueScene);
    }

    /// <summary>None, with a log line, for an episode without lines or with a speaker who is no character.</summary>
    EpisodeData? BuildEpisode(string episodeId)
    {
        List<EpisodeData.DialogueData> lines = [];
        // Rows keep the table's order, and DialogueController plays them by index in that order.
        foreach (var row in Definitions.Dialogues.Where(row => row.Episode == episodeId))
        {
            if (Definitions.GetSafe<CharacterDefinition>(row.Character) is not { } speaker)
                return Refuse($"{row.Character} is no character");
            lines.Add(new(row.Text, speaker.Id, speaker.Name, row.Expression, row.Position, row.Background));
        }

        return lines is [] ? Refuse("it has no lines") : new EpisodeData(episodeId, lines);

        EpisodeData? Refuse(string reason)
        {
            Log.Error($"StoryManager::StartEpisode Cannot play {episodeId}: {reason}.");
            return null;
        }
    }

    void EpisodeCompleteCallback(string episodeId)
    {
        // The lookup comes first, so an unknown id never enters the save. A replayed episode is
        // already listed and brings no affection, but still goes through the clean-up below.
        if (Definitions.GetSafe<EpisodeDefinition>(episodeId) is { } episode && Story.CompletedEpisodes.AddIfAbsent(episodeId))
        {
            StartRewardTimers(RaiseAffection(episode));
            SaveData.SetVariable(ThanksKey(episode.Character), episode.Exp);
        }

        _isPlaying = false;
        Scenes.Unload(DialogueScene);
        HubEvents.TravelButtonClicked?.Invoke();
    }

    SaveData.StoryCharacterData RaiseAffection(EpisodeDefinition episode)
    {
        var character = Definitions.Get<CharacterDefinition>(episode.Character);
        // The neighbour's record is created here, at the first completed episode. Until then
        // lookups answer null.
        var record = GetStoryCharacterSaveCallback(character.Id) ?? Story.Characters.Added(new() { CharacterId = character.Id });

        record.TotalExp += new IdleNumber(episode.Exp);
        // TotalExp is never spent, so the balance gives running totals, and one episode can bring
        // several levels. With 10 needed at level 1, 30 at level 2 and 60 at level 3, a total of
        // 35 lifts level 1 to 3. Reaching a total exactly is enough, and at MaxLevel the level
        // stops while the experience still grows.
        while (record.Level < character.MaxLevel && record.TotalExp >= character.ExpBalance.Evaluate(record.Level))
            record.Level++;
        return record;
    }

    void StartRewardTimers(SaveData.StoryCharacterData record)
    {
        foreach (var reward in Definitions.CharacterRewards.Where(row => row.Character == record.CharacterId && row.Timer > 0))
        {
            // Looks at all timed rewards up to the present level, not just those newly reached, so
            // an unclaimed one from a lower level is checked again after each new episode.
            if (reward.Level > record.Level || record.ClaimedRewards.Contains(reward.Level)) continue;
            // The timer is multiplied by 1000 here but handed to the notification as it stands: a
            // Timer of 60 goes out as 60000 and as 60.
            RewardManager.Instance.CheckRewardTimestamp(reward.Timer * 1000, record.CharacterId, reward.Level);
            ScheduleNotification(reward);
        }
    }

    void ClaimCharacterRewardCallback(string characterId, int level, Reward reward)
    {
        var record = GetStoryCharacterSaveCallback(characterId);
        if (record?.ClaimedRewards.Contains(level) == true) return;

        reward.Claim(manualClaim: true);
        if (record is null) return;
        // Recorded before the event is raised, so a listener that reads the save finds the level
        // already claimed.
        record.ClaimedRewards.Add(level);
        StoryEvents.OnClaimCharacterRewardSuccess?.Invoke(characterId, level, reward);
    }
}
