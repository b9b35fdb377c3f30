namespace Nooklane.Foundation;

/// <summary>The neighbours' episodes and their affection. Characters and episodes go by their ids.</summary>
[EventHub]
public static class StoryEvents
{
    /// <summary>Play this episode.</summary>
    public static Action<string>? OnStartEpisode;

    /// <summary>Buy this episode with story tokens.</summary>
    public static Action<string>? OnUnlockEpisode;

    /// <summary>This episode was bought.</summary>
    public static Action<string>? OnEpisodeUnlocked;

    /// <summary>This episode was played to its end, or closed.</summary>
    public static Action<string>? OnEpisodeComplete;

    /// <summary>The script of the episode that was started last.</summary>
    public static Func<EpisodeData?>? GetEpisode;

    /// <summary>The character's first episode that is not completed, bought or not.</summary>
    public static Func<string, EpisodeDefinition?>? GetAvailableEpisode;

    /// <summary>Whether this episode has been bought.</summary>
    public static Func<string, bool>? IsEpisodeUnlocked;

    /// <summary>The character's record; none before the first completed episode.</summary>
    public static Func<string, SaveData.StoryCharacterData?>? GetStoryCharacterSave;

    /// <summary>(character, level, reward): claim a reward from the character's track.</summary>
    public static Action<string, int, Reward>? OnClaimCharacterReward;

    /// <summary>(character, level, reward): the reward was claimed.</summary>
    public static Action<string, int, Reward>? OnClaimCharacterRewardSuccess;
}
