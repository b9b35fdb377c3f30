/*
 * Checks the order in which the app starts, pauses and restarts, and when components hear of it.
 * Most tests write what happens into _heard, in order, and compare the whole list, so a missing,
 * doubled or misplaced call fails alike. HookProbe stands in for a game component and reports each
 * of its loading and room hooks by name.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class AppTests
{
    readonly List<string> _heard = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryLoadingHookRunsBeforeAnyLateOne(bool hasSave)
    {
        using var game = TestGame.Core(hasSave ? TestGame.HostWith(_ => { }) : null, extras: () => [Probe("a"), Probe("b")]);

        Assert.Equal(["a loaded", "b loaded", "a late", "b late"], _heard);
    }

    [Fact]
    public void RoomHooksFollowTheRoomWheneverTheirComponentWasMade()
    {
        using var game = TestGame.Core(extras: () => [Probe("early")]);
        // Clearing drops the start's own hooks, so the lists below hold just what the room events
        // cause.
        _heard.Clear();

        RoomEvents.IsCurrentRoomLoadingComplete = () => true;
        RoomEvents.RoomLoadingComplete!();
        var spawned = game.App.Node.Add(Probe("spawned"));
        game.Step();
        // A component added after the room has loaded catches up on the next step, and its late
        // hook still comes after the room and hub hooks.
        Assert.Equal(["early room", "early hub", "spawned loaded", "spawned room", "spawned hub", "spawned late"], _heard);

        _heard.Clear();
        RoomEvents.RoomLoadingComplete();
        RoomEvents.ShowHubsComplete!();
        spawned.Destroy();
        game.Step();
        RoomEvents.ShowHubsComplete();
        // Having caught up by itself, the spawned probe gets no second room hook from the repeated
        // event, but it does hear the hubs until it is destroyed.
        Assert.Equal(["early room", "early hub", "early hub", "spawned hub", "early hub"], _heard);
    }

    [Fact]
    public void ARoomThatLoadsFirstWaitsForTheApp()
    {
        using var game = new TestGame(TestGame.CoreSetup(extras: () => [Probe("a")]));

        RoomEvents.RoomLoadingComplete!();
        Assert.Empty(_heard);
        game.Loaded();
        // The room's event came before loading was over, so it is held back and delivered between
        // the loaded and the late hooks.
        Assert.Equal(["a loaded", "a room", "a hub", "a late"], _heard);
    }

    [Fact]
    public void APauseSavesBetweenItsEventsWhateverAListenerDoes()
    {
        using var game = TestGame.Core();
        game.AllowsFaults = true;
        new WatchedFiles(game.Host).Before = operation => _heard.Add(operation);
        // This listener throws before the recording one gets its turn. An ordinary event call
        // would end here, so the recorded status shows that one listener's failure holds up
        // neither the others nor the save.
        AppEvents.StatusChanged += _ => throw new InvalidOperationException();
        AppEvents.StatusChanged += status => _heard.Add($"{status}");
        AppEvents.ScheduleLocalNotifications += () => _heard.Add("schedule");
        AppEvents.CancelLocalNotifications += () => _heard.Add("cancel");

        game.Minimise(TimeSpan.FromMinutes(5));

        // The new save is written and finished under its own name before the old one is moved, so
        // a break during writing leaves the old file whole. Notifications are scheduled only after
        // that.
        Assert.Equal(
            [
                "Paused", "Write Save.dat.new", "Finish Save.dat.new", "Move Save.dat", "Move Save.dat.new", "schedule",
                "Resumed", "cancel",
            ],
            _heard);
    }

    [Fact]
    public void DamagedTablesStopTheStartAndNothingIsSaved()
    {
        // Two songs with the same id are enough to make the tables count as damaged.
        using var game = new TestGame(TestGame.CoreSetup(() => new() { Songs = [new() { Id = "twin" }, new() { Id = "twin" }] }));
        AppEvents.StartupFailed += _heard.Add;
        AppEvents.OneSecondTick += () => _heard.Add("tick");

        game.Run(40);
        game.Minimise(TimeSpan.FromMinutes(5));
        game.Runtime.Quit();

        // The single entry also proves that no second ticked in 40, and neither the pause nor
        // quitting wrote a save.
        Assert.Equal(["Startup.GameFilesDamaged"], _heard);
        Assert.False(game.Host.Files.Exists("Save.dat"));
    }

    [Fact]
    public void TheGameEarnsAndIsTheSameAfterARestart()
    {
        using var game = TestGame.With(save => save.CurrentRoom = 1);
        game.Run(5.5);
        var coins = game.Save.GetCurrencyAmount(Currency.Coin, shared: false);
        var firstSession = game.Save.UtcFirstSession;

        game.Restart();

        Assert.True(coins > 0);
        Assert.Equal(coins, game.Save.GetCurrencyAmount(Currency.Coin, shared: false));
        // Play time counts whole seconds, so 5.5 gives 5, and the restart adds a session without
        // moving the date of the first.
        Assert.Equal((5, 2, firstSession), (game.Save.PlayTime, game.Save.Sessions, game.Save.UtcFirstSession));
    }

    HookProbe Probe(string name) => new(hook => _heard.Add($"{name} {hook}"));

    sealed class HookProbe(Action<string> hear) : RoomBaseBehaviour
    {
        protected override void OnLoadingCompleted() => hear("loaded");
        protected override void OnLoadingCompletedLate() => hear("late");
        protected override void OnRoomLoadingCompleted() => hear("room");
        protected override void OnRoomHubShowCompleted() => hear("hub");
    }
}
