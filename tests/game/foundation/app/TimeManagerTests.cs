/*
 * Runs the game headless and checks how it counts time: play time by frame, time away, named
 * timers and the shifting of notifications out of the night. Each test starts its own TestGame,
 * moves its clock with Frame, Run, Minimise or Restart, and then reads the result from the save,
 * AppEvents or the TimeManager singleton.
 */
using System.Globalization;
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class TimeManagerTests
{
    static TimeManager Clock => TimeManager.Instance;

    [Fact]
    public void ALongFrameIsPaidOutOneBeatAFrame()
    {
        using var game = TestGame.Core();

        // Select is lazy, so the frames run one by one inside ToList. The 3.2 second frame adds
        // one second, and the seconds still owed are added by the short frames after it, until
        // three are paid.
        var playTimes = new[] { 3.2f, 0.01f, 0.01f, 0.01f }.Select(seconds =>
        {
            game.Frame(seconds);
            return game.Save.PlayTime;
        });

        Assert.Equal([1, 2, 3, 3], playTimes.ToList());
    }

    [Fact]
    public void TimeAwayRunsFromTheLastSave()
    {
        using var game = TestGame.Core();
        var away = new List<double>();
        AppEvents.OfflineTimeEnded += span => away.Add(span.TotalHours);

        game.Minimise(TimeSpan.FromHours(2));
        game.Minimise(TimeSpan.FromHours(-1));
        game.Restart(TimeSpan.FromHours(5));

        // The handler hears the two returns from the background, even the negative one. The five
        // hours of the restart are read from GetCalculatedOfflineTime instead.
        Assert.Equal([2, -1], away);
        Assert.Equal(5, AppEvents.GetCalculatedOfflineTime!().TotalHours, 3);
    }

    [Fact]
    public void OnlyRealTimeTimersRunWhileTheGameIsClosed()
    {
        using var game = TestGame.Core();
        Clock.SetTimer("tea", 60_000);
        Clock.SetTimer("tea", 60_000, gameTime: true, room: 2);

        // The game-time timer counts ten whole seconds of this run and none of the minute away,
        // which leaves 50,000 ms. The other timer also counts that minute and is done.
        game.Run(10.5);
        game.Restart(TimeSpan.FromMinutes(1));

        Assert.True(Clock.IsTimerComplete("tea", out _));
        Assert.False(Clock.IsTimerComplete("tea", out var remaining, room: 2));
        Assert.Equal(50_000, remaining);
    }

    [Fact]
    public void AnOpenTimerRestartsOnlyWhenToldTo()
    {
        using var game = TestGame.Core();

        Clock.SetTimer("tea", 1000);
        Clock.SetTimer("tea", 2000);
        Assert.Equal(1000, Remaining());
        Clock.SetTimer("tea", 3000, overwrite: true);
        Assert.Equal(3000, Remaining());
        Clock.CloseTimer("tea");
        Assert.Equal(0, Remaining());
        Assert.True(Clock.IsTimerComplete("tea", out _, defaultReturn: true));
        Clock.SetTimer("tea", 4000);
        Assert.Equal(4000, Remaining());
        Assert.Single(game.Save.Timers);

        // Gives -1 for a finished timer, so that the 0 read after CloseTimer can only mean that no
        // timer is open.
        static long Remaining() => Clock.IsTimerComplete("tea", out var remaining) ? -1 : remaining;
    }

    [Fact]
    public void TimerIdsNeverChange() =>
        Assert.Equal("d4bc36be39c9fd429fbbe49c2afcab18", TimeManager.GetTimerHash("FlatIncome.Cooldown"));

    [Theory]
    [InlineData(22, 8, "2030-03-04 23:30", "2030-03-05 08:00:01")]
    [InlineData(22, 8, "2030-03-04 03:00", "2030-03-04 08:00:01")]
    [InlineData(22, 8, "2030-03-04 12:00", "2030-03-04 12:00")]
    [InlineData(1, 6, "2030-03-04 06:00", "2030-03-04 06:00:01")]
    [InlineData(1, 6, "2030-03-04 23:30", "2030-03-04 23:30")]
    public void TheLocalNightIsLeftInPeace(int bedtime, int morning, string due, string moved)
    {
        // The zone has the same +09:00 offset that Stamp appends, so both sides speak of one local
        // time. A night from 22 to 8 crosses midnight, so 23:30 moves to the next day while 03:00
        // stays on its own day. The morning hour itself still counts as night: 06:00 becomes
        // 06:00:01.
        var zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null);
        using var game = TestGame.Core(new HeadlessHost { TimeZone = zone }, () => Tables.Playable(("Variable", $$"""
            [{"Id":"OfflineIncome_MinSleepHour","Int":{{bedtime}}}, {"Id":"OfflineIncome_MaxSleepHour","Int":{{morning}}}]
            """)));

        Assert.Equal(Stamp(moved), DateTimeUtils.CalculateNightTime(Stamp(due)));

        static long Stamp(string local) =>
            DateTimeOffset.Parse($"{local} +09:00", CultureInfo.InvariantCulture).ToUnixTimeMilliseconds();
    }
}
