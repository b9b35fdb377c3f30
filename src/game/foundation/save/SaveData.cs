namespace Nooklane.Foundation;

/// <summary>
/// Everything that is remembered about the player. Components change it in place, on the main thread. The save file is its
/// JSON, so the names and the order of the fields here and in the nested records are the file format.
/// </summary>
public sealed partial class SaveData
{
    public int Version = SaveVersionManager.CURRENT_VERSION;

    /// <summary>When the record was last saved, in UTC ticks.</summary>
    public long UtcDateTimeTick;

    /// <summary>Whole seconds of play.</summary>
    public long PlayTime;

    /// <summary>The time stamp of the first load.</summary>
    public long UtcFirstSession;

    public int Sessions;

    // When each free gem pack can next be claimed, in UTC ticks.
    public long GemPack0_Ticks;
    public long GemPack1_Ticks;

    public LevelData Level = new();
    public List<string> UnlockedSongs = [];
    public List<VariableData> GeneralVariables = [];
    public List<TimerData> Timers = [];
    public StorySaveData StoryData = new();
    public SettingsSaveData SettingsData = new();
    public RadioSaveData RadioData = new();
    public AdWatchSaveData AdWatchData;
    public List<NotificationData> Notifications = [];

    /// <summary>Zero until a new player's first room has loaded.</summary>
    public int CurrentRoom;

    public List<RoomSaveData> RoomData = [];
    public List<int> VisitedRooms = [];
    public List<int> UnlockedRooms = [];
    public List<CurrencyData> SharedCurrencyData = [];
    public List<string> SharedBoughtAnimals = [];
    public List<string> SharedUnlockedAnimalSlots = [];
    public List<string> SharedBoughtSkins = [];

    public CurrencyData? GetCurrencyData(Currency currency, bool shared)
    {
        foreach (var record in CurrencyRecords(shared))
        {
            if (record.type == currency) return record;
        }

        return null;
    }

    public IdleNumber GetCurrencyAmount(Currency currency, bool shared) => GetCurrencyData(currency, shared)?.amount ?? 0;

    /// <summary>
    /// Adds to the regular balance or to the extra pool. What a debit takes beyond the balance comes out of the pool, and what
    /// a credit brings beyond the limit is lost.
    /// </summary>
    public void AddCurrency(Currency currency, IdleNumber amount, bool shared, bool extra = false)
    {
        var record = GetCurrencyData(currency, shared) ?? CurrencyRecords(shared).Added(new CurrencyData { type = currency });
        if (extra) record.extra += amount;
        else record.amount += amount;

        if (record.amount < 0)
        {
            record.extra += record.amount;
            record.amount = 0;
        }

        if (record.limit > 0 && record.amount > record.limit) record.amount = record.limit;
    }

    public string? GetVariable(string key) => FindVariable(key)?.value;

    /// <summary>The converted value, or the type's default for a variable that is not set.</summary>
    public T? GetVariable<T>(string key, Func<string, T> convert) => GetVariable(key) is { } value ? convert(value) : default;

    /// <summary>Zero for a variable that is not set, or holds no such number.</summary>
    public T GetNumber<T>(string key) where T : struct, INumber<T> =>
        T.TryParse(GetVariable(key), null, out var number) ? number : T.Zero;

    public void SetVariable(string key, string value) =>
        (FindVariable(key) ?? GeneralVariables.Added(new VariableData { key = key })).value = value;

    public void RemoveVariable(string key) => GeneralVariables.RemoveAll(variable => variable.key == key);

    /// <summary>The open timer with this hashed id.</summary>
    public TimerData? GetTimer(string key) => FindTimer(key) is { removed: false } timer ? timer : null;

    /// <summary>Starts a timer of <paramref name="timespan"/> milliseconds, in its old record if it has one.</summary>
    public void SetTimer(string key, long timespan, bool gameTime)
    {
        var timer = FindTimer(key) ?? Timers.Added(new TimerData { key = key });
        timer.timestamp = GetTimerNow(gameTime);
        timer.timespan = timespan;
        timer.isGameTime = gameTime;
        timer.removed = false;
    }

    public void RemoveTimer(string key) => GetTimer(key)?.removed = true;

    /// <summary>The present in milliseconds, on the clock of play time or of real time.</summary>
    public long GetTimerNow(bool gameTime) => gameTime ? PlayTime * 1000 : DateTimeUtils.TimeStamp;

    public List<NotificationData> GetNotifications() => Notifications;

    /// <summary>Stores a notification at the end of the list, in place of any with the same id.</summary>
    public void SetNotification(NotificationData data)
    {
        RemoveNotification(data.notificationId);
        Notifications.Add(data);
    }

    public void RemoveNotification(string notificationId) => Notifications.RemoveAll(n => n.notificationId == notificationId);

    public void RemoveNotificationsContaining(string part) => Notifications.RemoveAll(n => n.notificationId.Contains(part));

    List<CurrencyData> CurrencyRecords(bool shared) => shared ? SharedCurrencyData : GetCurrentRoomData().CurrencyData;

    // Asked after every second, for each neighbour on the way home.
    TimerData? FindTimer(string key)
    {
        foreach (var timer in Timers)
        {
            if (timer.key == key) return timer;
        }

        return null;
    }

    // Asked every frame by badges and the tutorial, so it must not allocate.
    VariableData? FindVariable(string key)
    {
        foreach (var variable in GeneralVariables)
        {
            if (variable.key == key) return variable;
        }

        return null;
    }
}
