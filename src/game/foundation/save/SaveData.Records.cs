namespace Nooklane.Foundation;

// The small records inside the save. A time stamp is milliseconds since 1970, UTC.
public sealed partial class SaveData
{
    public sealed class CurrencyData
    {
        public Currency type;

        /// <summary>The regular balance.</summary>
        public IdleNumber amount;

        /// <summary>The most that the regular balance holds; zero for no limit.</summary>
        public IdleNumber limit;

        /// <summary>The pool of units beyond the limit, spent after the balance.</summary>
        public IdleNumber extra;
    }

    public sealed class VariableData
    {
        public string key = "";
        public string? value;
    }

    public sealed class TimerData
    {
        public string key = "";

        // The start and the length in milliseconds, of play time or of real time.
        public long timestamp;
        public long timespan;
        public bool isGameTime;

        /// <summary>A closed timer keeps its record and counts as absent.</summary>
        public bool removed;
    }

    public sealed class LevelData
    {
        /// <summary>XP that was given. The XP of what the player owns follows from its price, and is not stored.</summary>
        public IdleNumber BaseXp;
    }

    public sealed class StorySaveData
    {
        public List<string> CompletedEpisodes = [];
        public List<string> UnlockedEpisodes = [];
        public List<StoryCharacterData> Characters = [];
    }

    public sealed class StoryCharacterData
    {
        public string CharacterId = "";
        public int Level;
        public IdleNumber TotalExp;
        public List<int> ClaimedRewards = [];
    }

    public sealed class SettingsSaveData
    {
        public bool IsAudio = true;
        public float Volume = 1;

        /// <summary>A position in the list of languages.</summary>
        public int Language;
    }

    public sealed class RadioSaveData
    {
        public enum PlayingState
        {
            Playing = 0,
            Paused = 1,
        }

        public string? LastPlayedSong;
        public PlayingState State;
        public bool IsLooping;
        public bool IsShuffling;

        /// <summary>Absent unless a chosen list of songs is on repeat.</summary>
        public List<string>? LoopingSongs;
    }

    public struct AdWatchSaveData
    {
        /// <summary>Scrambled by <see cref="EncryptUtils.EncodeTimeStamp"/>.</summary>
        public string? LastWatchTimeStamp;

        public bool IsBoostActive;

        /// <summary>A value of <see cref="PlayTime"/>.</summary>
        public long IncomeBoostStartSeconds;

        public int IncomeBoostCurrentIncreaseTimes;
        public int AdsWatched;
    }

    public sealed class NotificationData
    {
        public string channel = "";
        public string notificationId = "";
        public string title = "";
        public string text = "";
        public string smallIcon = "";
        public string? largeIcon;

        // The time stamps at which it was stored, and at which it is due.
        public long scheduleTime;
        public long fireTime;
    }
}
