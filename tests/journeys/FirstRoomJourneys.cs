/*
 * Plays the life of a room through its interface: buying, placing, levelling up, the level map,
 * and saves or coin flights that meet trouble. A test starts a game with TestGame.Journey, often
 * shaping the save in a callback before it loads, then taps, drags and lets game time run, and
 * checks the screen, the save or the wallet. The level manager and the room and hub events are
 * static, so tests reach them directly to skip long play or to stage an interruption. Waits
 * between steps matter, because windows, covers and counters need game time to settle.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Journeys;

public sealed class FirstRoomJourneys
{
    /// <summary>
    /// One long run in which each step sets up the next: the purchase leaves a piece to place, the
    /// placing gives the room its first piece, the emptied wallet brings the refusal, and the loop
    /// then earns the first level.
    /// </summary>
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void EarnBuyPlaceAndLevelUp(string language)
    {
        using var game = TestGame.Journey(language);
        game.Photo("room-empty");
        // The dot on Decorate says that the coins reach the next piece, so waiting for it makes
        // sure that Buy can succeed.
        game.RunUntil(() => game.IsOnScreen("Decorate/Notification"), 15);

        game.Tap("Decorate");
        game.Photo("decorate-buy");
        game.Tap("Buy");
        game.Photo("decorate-place", settleSeconds: 3.9);

        // Neither a miss nor a click beside the window ends the placing, nor does a quit.
        game.Drag(game.Reach("Upgrade Icon"), new Vector2(100, 1500));
        game.Tap(new Vector2(540, 1400));
        game.Restart();
        game.Drag("Upgrade Icon", to: "Upgrade 1");
        game.Photo("decorate-poof", settleSeconds: 0.2);
        Assert.False(game.IsOnScreen("Decorate Window"));
        // The list must hold this piece and nothing else, so neither the missed drag, the click
        // nor the restart placed it early or twice.
        Assert.Equal(["Upgrade 1"], game.Save.GetCurrentRoomData().Upgrades);

        game.Tap("Decorate");
        // Giving the negative of the whole balance empties the wallet, and one step lets the
        // button change its face before the colour is read.
        game.Give(Currency.Coin, -Wallet.Amount(Currency.Coin));
        game.Step();
        Assert.Equal(Tone.Resting.Face, game.Find("Buy/Face").Get<Box>()!.Color);
        game.Tap("Buy");
        // A tap on the resting button must buy nothing and name the shortage instead. Only the
        // words before the placeholder are compared, since the missing sum depends on the price.
        Assert.Single(game.Save.GetCurrentRoomData().Upgrades);
        game.SaysOnTheButton("Buy", Loc.Get("Common.Short").Split("%amount")[0]);
        game.Photo("decorate-short", settleSeconds: 0.3);
        game.Photo("decorate-bonus");
        game.Tap("Info Button");
        game.Photo("offline-list");
        game.Tap("Upgrade List Window/Close");
        game.Tap("Decorate Window/Close");

        // The wallet was emptied above, so each round may wait up to ten minutes of game time for
        // the card. Auto Build is tapped only in rounds where it shows.
        while (game.Level == 0)
        {
            game.RunUntil(() => game.IsOnScreen("Quick Upgrade"), 600);
            game.Run(1);
            game.Tap("Quick Upgrade");
            if (game.IsOnScreen("Auto Build")) game.Tap("Auto Build");
        }

        game.RunUntil(() => game.IsOnScreen("Unlock Card"), 4);
        game.Photo("level-up", settleSeconds: 0.7);
        var card = game.Read("Unlock Card");

        // A window opened over the card sends it away, and it comes back whole once the window has gone.
        game.Tap("Dock/Decorate");
        game.Run(0.6);
        Assert.False(game.IsOnScreen("Unlock Card"));
        game.Tap("Decorate Window/Close");
        // Being on screen is not enough while the card fades back in, so its visibility must pass
        // 0.99 before the text is compared.
        game.RunUntil(() => game.IsOnScreen("Unlock Card") && TestGame.Seen(game.Find("Unlock Card")) > 0.99f, 3);
        Assert.Equal(card, game.Read("Unlock Card"));
        game.Photo("level-up-after-a-window", settleSeconds: 0);

        game.Tap("Diary");
        game.RunUntil(() => game.IsOnScreen("Levels Controls") && !game.IsOnScreen("Cover"), 2);
        game.Photo("level-map");
        // Two visible medals with the same level text would announce one level twice: 1, 2, 2 has
        // two distinct texts against three medals and fails.
        var medals = Scenes.FindAll<LevelModule>().Where(card => card.Medal.Node.IsActiveInTree).Select(card => card.LevelText.Value);
        Assert.Equal(medals.Distinct().Count(), medals.Count());
        game.Tap("Levels Controls/Close");
        game.WaitForRoom();
        Assert.Equal(Vector2.Zero, Camera.Main!.Node.Position);
    }

    // Past the first six pieces the button wears no dot, but its price tag still says when the coins at hand would buy the next
    // piece: green then, and dark again once they would not.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ThePriceTagSaysWhenTheNextPieceCanBeBought(string language)
    {
        using var game = TestGame.Journey(language, save => save.InRoom(1, coins: "1", pieces: 9));
        var tag = Scenes.Find<RoomUpgradeCostText>()!;
        // Nine pieces are bought, so the next one is the tenth row of the room, at index 9.
        var price = game.Definitions.RoomUpgrades.Where(row => row.Room == 1).ElementAt(9).GetPrice(0).ToDouble();
        Assert.False(tag.IsAffordable);

        game.Give(Currency.Coin, price);
        game.Run(1.1);
        Assert.True(tag.IsAffordable);
        Assert.False(game.IsOnScreen("Decorate/Notification"), "The dot is for the first six pieces.");
        game.Photo("decorate-tag-affordable");

        // Takes everything but one coin: from a balance of 500 it gives -499.
        game.Give(Currency.Coin, -game.Has(Currency.Coin) + 1);
        game.Run(1.1);
        Assert.False(tag.IsAffordable);
    }

    [Theory]
    [InlineData(1, 8)]
    [InlineData(1, 16)]
    [InlineData(2, 0)]
    [InlineData(2, 16)]
    [InlineData(3, 0)]
    [InlineData(3, 16)]
    [InlineData(4, 0)]
    [InlineData(4, 16)]
    public void ARoomShowsWhatWasBoughtInIt(int room, int pieces)
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(room, coins: "12.48A", pieces));
        game.Photo($"room{room}-{pieces}-pieces", settleSeconds: 2);

        var furniture = Scenes.FindAll<UpgradeDefinition>().ToList();
        var rows = game.Definitions.RoomUpgrades.Where(row => row.Room == room);
        // Every row of the room must have its piece in the scene, in the table's order, whether
        // bought or not. The save decides only how many of them are active.
        Assert.Equal(rows.Select(row => row.Id), furniture.Select(piece => piece.Node.Name));
        Assert.Equal(pieces, furniture.Count(piece => piece.Node.IsActive));
    }

    // A piece left waiting to be placed shows the way to its spot, but never over the welcome that comes up after time away.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void APieceWaitingToBePlacedFliesToItsSpotOnlyWhenItsWindowIsInView(string language)
    {
        using var game = TestGame.Journey(language, save =>
        {
            save.InRoom(1, pieces: 5);
            save.SetVariable(UpgradesManager.VAR_HOLD_UPGRADE, "");
        });
        game.Restart(away: TimeSpan.FromMinutes(30));
        var example = Scenes.Find<IconDragger>()!.DraggingRenderer.Node;
        Assert.True(game.IsOnScreen("Welcome Window"));
        // Looks after every step for ten seconds, so that even a short flight over the welcome is
        // caught.
        for (var end = Time.Now + 10; Time.Now < end; game.Step())
            Assert.False(example.IsActiveInTree, "The piece flies over the welcome.");

        game.Tap("Welcome Window/Claim");
        game.RunUntil(() => example.IsActiveInTree, 6);
        Assert.True(game.IsOnScreen("Decorate Window"));
        game.Photo("decorate-waiting-piece-example", settleSeconds: 0.5);
    }

    [Fact]
    public void HoldingTheQuickButtonFurnishesTheRoomAndAnnouncesEveryLevelOnce()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1, coins: "900C"));
        List<int> announced = [];
        HubEvents.OnLevelUpUI += announced.Add;

        game.Hold("Quick Upgrade", seconds: 5);
        game.Tap("Auto Build");
        game.Run(3);

        // Distinct keeps a piece bought twice from standing in for a missing one.
        Assert.Equal(16, game.Save.GetCurrentRoomData().Upgrades.Distinct().Count());
        Assert.All(Scenes.FindAll<UpgradeDefinition>(), piece => Assert.Equal(Color.White, piece.Renderer.Color));
        // At level 5 the list must be exactly 1, 2, 3, 4, 5, so a level skipped, repeated or out
        // of order fails.
        Assert.Equal(Enumerable.Range(1, game.Level), announced);
        Assert.False(game.IsOnScreen("Price Tag"));
        game.Tap("Decorate");
        game.Photo("decorate-complete");
    }

    [Fact]
    public void ALevelGainedUnderAnotherSceneIsAnnouncedOnReturn()
    {
        using var game = TestGame.Journey(prepare: save => save.AtLevel(3));
        List<int> announced = [];
        HubEvents.OnLevelUpUI += announced.Add;

        game.Tap("Levels");
        game.RunUntil(() => game.IsOnScreen("Levels Controls"), 2);
        // Adds just the experience missing for level 5, which crosses two levels at once while the
        // map is in front.
        LevelManager.Instance.AddBaseXp(LevelManager.Instance.GetXp(5) - LevelManager.Instance.TotalXp);
        game.Tap("Levels Controls/Close");
        game.Run(1);
        // One more point after the return must neither repeat nor swallow the levels gained
        // meanwhile: 4 and 5 come once each.
        LevelManager.Instance.AddBaseXp(1);
        game.Run(3);

        Assert.Equal([4, 5], announced);
    }

    [Fact]
    public void TheLevelMapOpensOnThePlayersLevelAndEndsAtItsLastCard()
    {
        using var game = TestGame.Journey(prepare: save => save.AtLevel(27));
        game.Tap("Levels");
        game.RunUntil(() => game.IsOnScreen("Levels Controls") && !game.IsOnScreen("Cover"), 2);
        Assert.Equal(27, InTheMiddle().Definition!.UnlockLevel);
        game.Photo("level-map-late");

        // Each drag pulls the map 900 units to the left, and four of them must reach the end,
        // where the card with the highest unlock level stops in the middle.
        for (var i = 0; i < 4; i++) game.Drag(new Vector2(1000, 960), new Vector2(100, 960));
        game.Photo("level-map-end");
        Assert.Equal(game.Definitions.LevelUnits.OrderBy(unit => unit.UnlockLevel).Last(), InTheMiddle().Definition);

        static LevelModule InTheMiddle() =>
            Scenes.FindAll<LevelModule>().MinBy(card => Math.Abs(Screen.RectOf(card).Center.X - 540))!;
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("pause")]
    [InlineData("travel")]
    [InlineData("no counter")]
    public void NothingIsLostInFlight(string interruption)
    {
        using var game = TestGame.Journey();
        var source = Scenes.Find<LevelBar>()!;
        // This case has no branch in the switch below, because its interruption is that the hubs
        // are hidden before the coins set off.
        if (interruption == "no counter") RoomEvents.ShowHubs!(false);
        HubEvents.CurrencyClaimed!(FlyingCurrencyType.Normal, Currency.Coin, 1_000_000, source, true);
        game.Run(0.7);

        switch (interruption)
        {
            case "quit": game.Restart(); break;
            // The restart after the pause is a crash, so the coins must be secured by the pause
            // itself.
            case "pause": game.Runtime.SetPaused(true); game.Restart(crash: true); break;
            case "travel": RoomEvents.LoadRoom!(2); game.WaitForRoom(); break;
        }

        game.Run(2);
        // Reads room 1 even after the journey to room 2, since the coins belong where they were
        // claimed. The upper bound leaves 1,000 for income earned meanwhile, while a double
        // payment of 2,000,000 fails.
        Assert.InRange(game.Save.GetRoomData(1).CurrencyData[0].amount.ToDouble(), 1_000_000, 1_001_000);
    }

    [Fact]
    public void TheControlListFoldsAway()
    {
        using var game = TestGame.Journey(prepare: save => save.Unlocking("UnlockableScreenshot"));
        game.Tap("Fold");
        game.Photo("controls-folded");
        // No point on the camera button may take a click while the list is folded.
        Assert.Null(Input.PointOn(game.Find("Camera")));

        game.Tap("Fold");
        game.Tap("Settings");
        Assert.True(game.IsOnScreen("Settings Window"));
    }

    [Fact]
    public void ASaveThatHasLostItsListOfVisitsKeepsItsFurniture()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1, coins: 5000, pieces: 3).VisitedRooms.Clear());

        Assert.Equal(3, game.Save.GetCurrentRoomData().Upgrades.Count);
        // Income may have been added since loading, so the coins are checked from below only.
        Assert.True(game.Has(Currency.Coin) >= 5000);
    }

    [Fact]
    public void ASaveFromARoomThatIsGoneStartsInTheAtticWithNothingWaiting()
    {
        using var game = TestGame.Journey(prepare: save =>
        {
            save.CurrentRoom = 99;
            save.SharedBoughtAnimals.Add("Dodo");
            save.SetVariable(UpgradesManager.VAR_HOLD_UPGRADE, "");
        });
        Assert.Equal(1, game.Save.CurrentRoom);
        Assert.Null(game.Save.GetVariable(UpgradesManager.VAR_HOLD_UPGRADE));

        // The second request comes while the first journey is under way and must be dropped: room
        // 2 joins the visits, room 3 does not.
        RoomEvents.LoadRoom!(2);
        RoomEvents.LoadRoom!(3);
        game.WaitForRoom();
        Assert.Equal([1, 2], game.Save.VisitedRooms);
    }
}
