using System.IO.Hashing;
using System.Runtime.InteropServices;
using System.Text;

namespace Nooklane.Foundation;

/// <summary>The game's clock: the one-second heartbeat, the time spent away, and named timers that live in the save.</summary>
public sealed class TimeManager : BaseBehaviour
{
    const string VAR_TIMEMANAGER_TIMER = "TimeManager.Timer.";

    readonly Dictionary<(string Key, int Room), string> _ids = [];
    float _oneSecond;
    TimeSpan _offlineTime;

    public static TimeManager Instance => Singleton<TimeManager>.Instance;

    /// <summary>Starts a timer. One that is open keeps running, unless <paramref name="overwrite"/> restarts it.</summary>
    /// <param name="gameTime">Whether it runs on play time, and so stands still while the game is closed.</param>
    /// <param name="room">The room that owns it; zero for a timer of the whole game.</param>
    public void SetTimer(string key, long timespanMs, bool gameTime = false, int room = 0, bool overwrite = false)
    {
        var id = IdOf(key, room);
        if (overwrite || SaveData.GetTimer(id) is null) SaveData.SetTimer(id, timespanMs, gameTime);
    }

    public void CloseTimer(string key, int room = 0) => SaveData.RemoveTimer(IdOf(key, room));

    /// <param name="remainingMs">Negative once the timer has run out; zero for one that is not open.</param>
    /// <param name="defaultReturn">The answer for a timer that is not open.</param>
    public bool IsTimerComplete(string key, out long remainingMs, bool defaultReturn = false, int room = 0)
    {
        var timer = SaveData.GetTimer(IdOf(key, room));
        remainingMs = timer is null ? 0 : timer.timestamp + timer.timespan - SaveData.GetTimerNow(timer.isGameTime);
        return timer is null ? defaultReturn : remainingMs <= 0;
    }

    /// <summary>Saves hold nothing but this hash of a timer's key, so it must never change.</summary>
    public static string GetTimerHash(string fullKey) =>
        Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(VAR_TIMEMANAGER_TIMER + fullKey)));

    protected override void RegisterEvents()
    {
        Singleton<TimeManager>.Instance = this;
        AppEvents.StatusChanged += OnStatusChanged;
        AppEvents.GetCalculatedOfflineTime += GetOfflineTime;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.StatusChanged -= OnStatusChanged;
        AppEvents.GetCalculatedOfflineTime -= GetOfflineTime;
    }

    protected override void OnLoadingCompleted() => CalculateOfflineTime();

    // At most one beat a frame: the surplus of a long frame is paid out over the next ones.
    protected override void OnFrame()
    {
        if (!IsLoadingCompleted) return;

        _oneSecond += Time.Delta;
        if (_oneSecond <= 1) return;

        _oneSecond--;
        SaveData.PlayTime++;
        AppEvents.OneSecondTick.RaiseGuarded();
    }

    // Timers are asked after every second, and a hash made anew each time would be garbage each time.
    string IdOf(string key, int room)
    {
        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(_ids, (key, room), out _);
        return id ??= GetTimerHash(room > 0 ? $"{key}%%ROOM{room}" : key);
    }

    TimeSpan GetOfflineTime() => _offlineTime;

    void OnStatusChanged(AppStatus status)
    {
        if (status == AppStatus.Resumed) CalculateOfflineTime();
        else AppEvents.OfflineTimeStarted?.Invoke();
    }

    void CalculateOfflineTime()
    {
        if (SaveData.UtcDateTimeTick == 0)
        {
            AppEvents.OfflineTimeEnded?.Invoke(TimeSpan.Zero);
            AppEvents.FirstSessionStarted?.Invoke();
            return;
        }

        _offlineTime = TimeSpan.FromTicks(Time.UtcNow.Ticks - SaveData.UtcDateTimeTick);
        Log.Info($"OfflineTime: {_offlineTime.TotalSeconds} seconds");
        AppEvents.OfflineTimeEnded?.Invoke(_offlineTime);
    }
}
