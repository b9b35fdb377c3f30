/*
 * Checks what the game pays for time spent closed, paused or minimised, and that the same hour is
 * never paid twice. A journey moves the clock by minimising, restarting or rebooting, reads the
 * seconds owed from OfflineIncomeManager, and claims them in the welcome window. Where the payout
 * is compared with the balance, it is read through GetData before the claim, because claiming sets
 * the seconds owed back to zero. Coin checks leave a margin of 20 times the income for what is
 * earned while the game runs. The last test replaces the tables with small ones so that the sums
 * can be checked by hand.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tests.Journeys;

public sealed class TimeAwayJourneys
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    static int Pending => OfflineIncomeManager.Instance.PendingSeconds;

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ComeBackTakeTheGemBonusAndClaim(string language)
    {
        using var game = TestGame.Journey(language, save => save.InRoom(1, pieces: 8));
        // Both purses are emptied so that the closing figures come from the welcome alone.
        game.Give(Currency.Gem, -game.Has(Currency.Gem));
        game.Give(Currency.Energy, -game.Has(Currency.Energy));
        game.Minimise(2 * Hour);
        game.Photo("welcome", settleSeconds: 1);
        OfflineIncomeManager.Instance.GetData(Pending, out var payout);

        game.Tap("Watch Advert");
        // Without gems the bonus cannot be bought and the press leads to the gem store, which is
        // closed again below.
        game.Tap("Gem Bonus");
        // Twice the cost is given so that one cost left over at the end proves a single charge.
        game.Give(Currency.Gem, payout.GemBonusCost * 2);
        game.Tap("Gem Store/Close");
        game.Tap("Gem Bonus");
        game.Photo("welcome-bonus");

        game.Restart();
        // The bonus was bought before the restart and must be remembered, so pressing it again
        // costs nothing.
        game.Tap("Gem Bonus");
        var claim = game.Reach("Welcome Window/Claim");
        game.Tap(claim);
        // The second tap on the same button must not pay again.
        game.Tap(claim);
        game.Restart();

        // The gem bonus is added to the base pay: 1,000 coins with a bonus of 2 come to 3,000. The
        // advert pressed earlier adds nothing here.
        var coins = payout.CoinIncome.ToDouble() * (1 + payout.GemBonus);
        Assert.InRange(game.Has(Currency.Coin), coins, coins + 20 * Wallet.Income.ToDouble());
        Assert.InRange(game.Has(Currency.Energy), payout.EnergyIncome.ToInt(), 20);
        Assert.Equal(payout.GemBonusCost, game.Has(Currency.Gem));
        Assert.False(game.IsOnScreen("Welcome Window"));
        Assert.Contains(game.Save.Notifications, note => note.notificationId == OfflineIncomeMenu.NotificationId);
    }

    [Fact]
    public void AStoreGivesWayToTheWelcomeAndOneAskedForMeanwhileIsRefusedAtOnce()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1, pieces: 8));
        game.Tap("Coin Counter");
        game.Minimise(Hour);
        game.Run(1);
        Assert.True(game.IsOnScreen("Welcome Window/Claim"));
        Assert.False(game.IsOnScreen("Coin Store"));

        var welcome = game.Find("Welcome Window");
        var place = welcome.Position;
        game.Tap("Energy Counter");
        game.Run(0.1);
        // The window leaves its place for a moment and then returns, a shake that tells the player
        // the store was refused.
        Assert.NotEqual(place, welcome.Position);
        game.Photo("welcome-over-store", settleSeconds: 1);
        Assert.Equal(place, welcome.Position);
        Assert.False(game.IsOnScreen("Energy Store"));

        game.Tap("Welcome Window/Claim");
        game.Run(2);
        Assert.False(game.IsOnScreen("Welcome Window"));
        // The refused store must not have been queued behind the welcome; it opens when asked for
        // anew.
        Assert.False(game.IsOnScreen("Energy Store"));
        game.Tap("Energy Counter");
        game.Run(1);
        Assert.True(game.IsOnScreen("Energy Store"));
    }

    [Theory]
    [InlineData("quit", 1)]
    [InlineData("crash with the window open", 1)]
    [InlineData("pause, then quit", 2)]
    [InlineData("quit before the room shows", 1)]
    [InlineData("clock set back", 1)]
    public void EveryHourAwayIsCountedOnce(string what, int hours)
    {
        using var game = TestGame.Journey();
        // Every case begins with one unclaimed hour, and what follows must neither lose it nor
        // count it again.
        game.Reboot(Hour);
        game.Loaded();
        if (what != "quit before the room shows") game.WaitForRoom();

        switch (what)
        {
            // Runs just past one save interval, so the hour owed is saved while the window is
            // open, before the crash.
            case "crash with the window open": game.Run(GameSave.SAVE_INTERVAL_SECS + 1); break;
            // The clock moves on while the game is paused and it never resumes before quitting, so
            // this second hour must be added to the first.
            case "pause, then quit": game.Runtime.SetPaused(true); game.Host.UtcNow += Hour; break;
            // A clock moved back five hours adds nothing and takes nothing from the hour already
            // owed.
            case "clock set back": game.Minimise(-5 * Hour); break;
        }

        game.Restart(crash: what.StartsWith("crash"));
        // Two hours must give at least 7,200 seconds, with up to one save interval more for time
        // around the restart.
        Assert.InRange(Pending, hours * 3600, hours * 3600 + GameSave.SAVE_INTERVAL_SECS);
        game.Tap("Welcome Window/Claim");
        Assert.Equal(0, Pending);
    }

    [Fact]
    public void ACrashLosesNoCoinsThatWereInTheAirAtTheLastSave()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1));
        game.Minimise(Hour);
        OfflineIncomeManager.Instance.GetData(Pending, out var payout);

        game.Tap("Welcome Window/Claim");
        App.Current.GameSave.IntervalSave();
        // Waits for the save to be on disk while the claimed coins are still flying to the
        // counter, so the crash restores just that moment.
        App.Current.GameSave.FinishWriting();
        game.Restart(crash: true);

        Assert.InRange(game.Has(Currency.Coin) - payout.CoinIncome.ToDouble(), 0, 20 * Wallet.Income.ToDouble());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(300)]
    public void AClockYearsAheadPaysTheCap(int years)
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1));
        OfflineIncomeManager.Instance.GetData(OfflineIncomeManager.Instance.GetMaxOfflineTime(), out var cap);

        // 300 years are 9,460,800,000 seconds, more than an int can hold, while 30 years are
        // 946,080,000 and fit; both must end at the cap.
        game.Restart(TimeSpan.FromDays(365 * years));
        // A further hour on top of a full cap must not raise the pay.
        game.Minimise(Hour);
        game.Tap("Welcome Window/Claim");
        game.Run(2);

        Assert.InRange(game.Has(Currency.Coin) - cap.CoinIncome.ToDouble(), 0, 20 * Wallet.Income.ToDouble());
    }

    [Fact]
    public void TheWelcomeWaitsForTheRoomAndItsAdvertPaysOnce()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1), host: new HeadlessHost { IsEditor = true });
        RoomEvents.ShowHubs!(false);
        game.Minimise(Hour);
        // With the hubs hidden the welcome has to wait, though the hour is already owed.
        Assert.False(WindowEvents.IsWindowShowing!());

        RoomEvents.ShowHubs(true);
        OfflineIncomeManager.Instance.GetData(Pending, out var payout);
        game.Tap("Watch Advert");
        game.Tap("Watch Advert");
        game.Run(2);

        // The advert's bonus is the whole factor, with no 1 added as for gems, and the second
        // press must not pay again.
        Assert.InRange(game.Has(Currency.Coin) - payout.CoinIncome.ToDouble() * payout.AdBonus, 0, 20 * Wallet.Income.ToDouble());
    }

    [Fact]
    public void FurnitureInAnyRoomRaisesTheCapAndThePay()
    {
        // The lamp stands in room 2 while the player is in room 1, so its effect must not depend
        // on the room shown.
        var host = TestGame.HostWith(save => save.InRoom(1).GetRoomData(2).Upgrades = ["Lamp"]);
        using var game = TestGame.Core(host, () => Tables.Playable(
            ("Rooms", """[{"Id":"Room1","Gen":"10"}]"""),
            ("Offline Income", """
                [{"Id":"a","Upgrade":"Lamp","CoinIncrease":500,"EnergyIncrease":"3","TimeIncrease":3600},
                 {"Id":"b","Upgrade":"Rug","CoinIncrease":900,"EnergyIncrease":"9","TimeIncrease":9000}]
                """),
            ("Variable", """
                [{"Id":"OfflineIncome_MinOfflineTime","Int":60},
                 {"Id":"OfflineIncome_MaxOfflineTime","Int":3600},{"Id":"OfflineIncome_IncomeMultiplier","Int":50},
                 {"Id":"OfflineIncome_IncomeAdBonus"},{"Id":"OfflineIncome_IncomeGemBonus"},{"Id":"OfflineIncome_IncomeGemCost"}]
                """)), () => [new OfflineIncomeManager()]);
        var manager = OfflineIncomeManager.Instance;

        // The minimum of 60 seconds is inclusive: 59 pays nothing and 60 pays.
        Assert.False(manager.GetData(59, out _));
        Assert.True(manager.GetData(60, out _));
        Assert.True(manager.GetData(99_999, out var payout));
        // The lamp's 3,600 seconds raise the cap of 3,600 to 7,200, so 99,999 is cut to two hours.
        // Energy at 3 an hour gives 6. Gen 10 makes 72,000 coins in that time, and 39,600 is 55%
        // of it, above the multiplier's 50. The rug is not owned and adds nothing.
        Assert.Equal((39_600, 6), (payout.CoinIncome.ToInt(), payout.EnergyIncome.ToInt()));
    }
}
