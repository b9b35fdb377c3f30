/*
 * Gathers texts that have to match something outside the code letter for letter, such as a key
 * already written to saves, a row of a table or a file. A changed value therefore still compiles,
 * but what is stored under the old one is no longer found. Some values are only beginnings, which
 * end in a dot or a slash, and others are used whole.
 */
namespace Nooklane.Foundation;

/// <summary>
/// Names that several features share. <c>SAVE_</c> are keys in the save, <c>VAR_</c> are rows of the Variable table.
/// </summary>
public static class Constants
{
    /// <summary>
    /// Ends in its slash, so that a file name can be joined on directly.
    /// </summary>
    public const string ADDRESSABLE_SONGS = "Assets/Audio/Songs/";
    public const string DEFINITION_DEV = "_dev";
    public const string DEFINITION_PROD = "_1.1.5";
    public const string SaveFileName = "Save.dat";
    public const string DefinitionsFileName = "Definitions.dat";
    public const string TAG_UI_CAMERA = "UI Camera";

    /// <summary>One day in milliseconds.</summary>
    public const long TIMESTAMP_DAY = 86_400_000;

    /// <summary>
    /// As a timer key this is hashed by TimeManager behind its own prefix, as
    /// TimeManager.Timer.FlatIncome.Cooldown, with %%ROOM2 added for room 2. Saves hold only the
    /// hash, so a change here orphans a timer that is already running.
    /// </summary>
    public const string SAVE_TIMER_FLAT_INCOME_COOLDOWN = "FlatIncome.Cooldown";
    /// <summary>
    /// A beginning and not a whole key: the closing dot sets off what is appended, as in the two
    /// peek keys below.
    /// </summary>
    public const string SAVE_VAR_SEEN_NOTIFY_ICON = "NotifyIcon.Seen.";
    public const string SAVE_VAR_FLAT_INCOME_SEEN_PEEK = "FlatIncome.HasSeenPeekBruce.";
    public const string SAVE_VAR_INCOME_BOOST_SEEN_PEEK = "IncomeBoost.HasSeenPeekBruce.";

    /// <summary>Holds the play time at which the first tutorial ended.</summary>
    public const string SAVE_VAR_STARTUP_TUTORIAL_COMPLETE = "TutorialManager.Path.Complete.Startup0";

    public const string SAVE_VAR_SCREENSHOTS_BRUCE_APPEAR_TIMESTAMP = "Screenshots.BruceAppearTimestamp";

    public const string VAR_DEFINITIONS_VERSION = "DefinitionsVersion";

    /// <summary>
    /// TimeManager.SetTimer takes milliseconds, so a row in seconds has to be multiplied first: 90
    /// becomes 90,000.
    /// </summary>
    public const string VAR_FLAT_INCOME_INIT_AVAILABLE_TIME_SECS = "FlatIncome_InitAvailableTimeSecs";
    public const string VAR_FLAT_INCOME_REWARD = "FlatIncome_Reward";
    public const string VAR_FLAT_INCOME_BRUCE_PEEK_TIME_SECS = "FlatIncome_BrucePeekTimeSecs";
    public const string VAR_FLAT_INCOME_COOLDOWN_SECS = "FlatIncome_CooldownSecs";
    public const string VAR_FLAT_INCOME_BRUCE_OPEN_TEXT = "FlatIncome_BusinessBruce_opentext";
    public const string VAR_FLAT_INCOME_BRUCE_CLICK_TEXT = "FlatIncome_BusinessBruce_clicktext";
    public const string VAR_FLAT_INCOME_BRUCE_REWARD_TEXT = "FlatIncome_BusinessBruce_rewardtext";

    /// <summary>
    /// Unlike the rows above, the times here carry no Secs in their names, so the unit has to be
    /// checked in the table.
    /// </summary>
    public const string VAR_INCOME_BOOST_START_COOLDOWN = "IncomeBoost_StartCooldown";
    public const string VAR_INCOME_BOOST_ADDED_COOLDOWN = "IncomeBoost_AddedCooldown";
    public const string VAR_INCOME_BOOST_COOLDOWN_INCREASE_TIMES = "IncomeBoost_CooldownIncreaseTimes";
    public const string VAR_INCOME_BOOST_CURRENCY_MULTIPLIER = "IncomeBoost_CurrencyMultiplier";
    public const string VAR_INCOME_BOOST_MULTIPLY_LENGTH = "IncomeBoost_MultiplyLength";
    public const string VAR_INCOME_BOOST_INIT_AVAILABLE_TIME = "IncomeBoost_InitAvailableTime";
    public const string VAR_INCOME_BOOST_BRUCE_PEEK_TIME = "IncomeBoost_BrucePeekTime";
    public const string VAR_INCOME_BOOST_BRUCE_OPEN_TEXT = "IncomeBoost_BusinessBruce_opentext";
    public const string VAR_INCOME_BOOST_BRUCE_CLICK_TEXT = "IncomeBoost_BusinessBruce_clicktext";
    public const string VAR_INCOME_BOOST_BRUCE_REWARD_TEXT = "IncomeBoost_BusinessBruce_rewardtext";

    public const string VAR_SCREENSHOTS_BRUCE_SHARE_DAILY_TIMES = "Screenshots_BruceShareDailyAppearTimes";
    public const string VAR_SCREENSHOTS_BRUCE_SHARE_TOTAL_TIMES = "Screenshots_BruceShareTotalAppearTimes";
    public const string VAR_SCREENSHOTS_PREMIUM_INTERVAL = "Screenshots_PremiumInterval";
    public const string VAR_SCREENSHOTS_PREMIUM_REWARD = "Screenshots_PremiumReward";

    public const string ReminderNotification = "Notifications.Reminder.";
    public const string NotificationSmallIcon = "icon_small";

    /// <summary>Among a room's unlocked quiz categories, this stands for all of them.</summary>
    public const string QuizUnlockAll = "QuizMinigameUnlockAll";

    // Tags that put a currency's icon into a line of text.
    public const string SpriteAssetPlumoCoin = """<sprite="PlumoCoin" name="plumo_coin">""";
    /// <summary>
    /// The same sprite name as the coin above, but looked up in another sprite asset, so the two
    /// tags are not interchangeable.
    /// </summary>
    public const string SpriteAssetPlumoCoin2 = """<sprite="PlumoCoin2" name="plumo_coin">""";
    public const string SpriteAssetEnergy = """<sprite="EnergyCurrency" name="currency_energy">""";
}
