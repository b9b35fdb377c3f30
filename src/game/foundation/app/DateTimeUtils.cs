namespace Nooklane.Foundation;

/// <summary>A time stamp is milliseconds since the start of 1970, UTC.</summary>
public static class DateTimeUtils
{
    public static long TimeStamp => GetTimeStamp(Time.UtcNow);

    public static long LocalTimeStamp => GetTimeStamp(Time.LocalNow);

    /// <summary>Takes the time as it reads, whether it is local or UTC.</summary>
    public static long GetTimeStamp(DateTime time) => (long)Math.Round((time - DateTime.UnixEpoch).TotalMilliseconds);

    public static DateTime GetLocalDateTime(long timeStamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(timeStamp), Time.Zone);

    /// <summary>Whether the time of day lies in a window, ends included, which may reach across midnight.</summary>
    public static bool IsTimeBetween(DateTime time, TimeSpan start, TimeSpan end) =>
        start < end ? time.TimeOfDay >= start && time.TimeOfDay <= end : time.TimeOfDay >= start || time.TimeOfDay <= end;

    /// <summary>Moves a local time that falls in the player's sleeping hours to one second after their end.</summary>
    public static DateTime CalculateNightTime(DateTime fireTime)
    {
        var bedtime = Hour("OfflineIncome_MinSleepHour");
        var morning = Hour("OfflineIncome_MaxSleepHour");
        if (!IsTimeBetween(fireTime, bedtime, morning)) return fireTime;

        return fireTime.Date.AddDays(fireTime.TimeOfDay <= morning ? 0 : 1).Add(morning).AddSeconds(1);

        static TimeSpan Hour(string id) => TimeSpan.FromHours(App.CurrentTables.GetVariable(id).Int);
    }

    /// <summary>The same for a time stamp.</summary>
    public static long CalculateNightTime(long timeStamp)
    {
        var local = GetLocalDateTime(timeStamp);
        var shifted = CalculateNightTime(local);

        // By offset, because a proper conversion throws for the hour that summer time skips.
        return shifted == local ? timeStamp : GetTimeStamp(shifted - Time.Zone.GetUtcOffset(shifted));
    }
}
