/*
 * Plays through what surrounds the minigames: the menu and its energy charge, the refund for an
 * unfinished game, the boosted free entry, the advert bonus on the results, and the marks on menu
 * entries. Most tests prepare a save, read a game's cost from MinigameVisit, enter by a tap or a
 * HubEvents call, and compare the energy before and after. Energy is taken on entering, so a
 * balance has to be set before the game is opened. Where marks matter, a Newcomer stands in for
 * the player, telling what is on screen now from what is remembered.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Minigames;

namespace Nooklane.Tests.Journeys;

public sealed class MinigameFrameJourneys
{
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheMenuChargesOnceForAnOpenGameAndNeverForALockedOne(string language)
    {
        using var game = TestGame.Journey(language);
        // Only the music game is unlocked here, which leaves the quiz as the locked one.
        game.Save.GetCurrentRoomData().Unlockables.Add(MinigameIds.Music);
        var cost = new MinigameVisit(game.Definitions, MinigameIds.Music).Cost;
        // Give adds a difference, which may be negative. With a cost of 5 and 12 held it gives -8,
        // leaving 4, one short of the price.
        game.Give(Currency.Energy, cost - 1 - Wallet.Total(Currency.Energy));
        game.Tap("Dock/Play");
        game.Photo("minigames-locked");
        game.Tap("music/Play Game");
        Assert.False(game.IsOnScreen("Cover"));

        // One short of the cost plus cost + 1 makes exactly twice the cost, enough for a double
        // charge to go through and be noticed.
        HubEvents.AddExtraCurrency!(Currency.Energy, cost + 1);
        Press(MinigameIds.Quiz);
        Assert.False(game.IsOnScreen("Cover"));

        game.Tap("music/Play Game");
        // The first tap is already opening the game, so this second press must be ignored. Of
        // twice the cost, one cost is left; a second charge would leave nothing.
        Press(MinigameIds.Music);
        Assert.Equal(cost, Wallet.Total(Currency.Energy));
        game.Tap("Leave");
        game.WaitForRoom();
        // Leaving unfinished returns the charge, so the balance is back at twice the cost for the
        // next visit.
        Assert.Equal(cost * 2, Wallet.Total(Currency.Energy));

        LevelManager.Instance.AddBaseXp("1C");
        game.Tap("Dock/Play");
        game.Photo("minigames");
        game.Tap("music/Play Game");
        Assert.Equal(cost, Wallet.Total(Currency.Energy));

        // Calls the entry's handler directly, so the refusal has to come from the handler and not
        // from a button that cannot be tapped.
        static void Press(string id)
        {
            var entry = Scenes.FindAll<MinigameMenuEntry>().Single(entry => entry.MinigameId == id);
            entry.OnPlayClicked!(entry);
        }
    }

    // A sketch left on its first screen gives its energy back, and the counter says so as the room comes back: on a dark pill
    // that reads on the lightest wall, and clear of the amount and of the note under it.
    [Theory]
    [InlineData("en", 1)]
    [InlineData("es", 2)]
    [InlineData("en", 3)]
    [InlineData("es", 4)]
    public void EnergyGivenBackRisesOffTheCounter(string language, int room)
    {
        using var game = TestGame.Journey(language, save => save.Unlocking(MinigameIds.Drawing).AtLevel(30).InRoom(room));
        // Brings the energy to exactly 15, whatever the save began with.
        game.Give(Currency.Energy, 15 - game.Has(Currency.Energy));
        var (energy, cost) = (game.Has(Currency.Energy), new MinigameVisit(game.Definitions, MinigameIds.Drawing).Cost);
        game.Tap("Dock/Play");
        game.Tap("drawing/Play Game");
        game.RunUntil(() => game.IsOnScreen("Start Drawing") && !game.IsOnScreen("Cover"), 8);
        Assert.Equal(energy - cost.ToDouble(), game.Has(Currency.Energy));

        game.Tap("Leave");
        game.WaitForRoom();
        Assert.Equal(energy, game.Has(Currency.Energy));
        game.RunUntil(() => game.IsOnScreen("Energy Counter/Gain"), 2);
        Assert.Equal($"+{cost}", game.Read("Energy Counter/Gain"));
        var (amount, badge) = (game.Find("Energy Counter/Amount").Get<Text>()!, game.Find("Energy Counter/Gain"));
        var backing = game.Find("Energy Counter/Gain/Gain Amount Backing").Children[0];
        // The badge moves and fades, so its layout is checked on every step until it goes, not
        // just once.
        for (var frames = 0; badge.IsActive; frames++)
        {
            // A badge that never went away would loop for ever; this bound turns that into a
            // failure.
            Assert.InRange(frames, 0, 200);
            if (frames == 30) game.Photo($"energy-given-back-room{room}", settleSeconds: 0);
            var gain = badge.Find("Gain Amount")!.Get<Text>()!;
            // Measures the words as drawn, not the node that holds them, since it is the words
            // that must lie on the backing.
            var words = Screen.RectOf(gain, gain.Bounds);
            // A badge this faint cannot be seen, so the layout rules are not applied to it.
            if (badge.Get<Group>()!.Alpha > 0.01f)
            {
                Assert.True(backing.IsActiveInTree && Screen.RectOf(backing).Contains(words), "The gain stands on the bare wall.");
                Assert.False(Screen.RectOf(backing).Overlaps(Screen.RectOf(amount, amount.Bounds)), "The gain crosses the amount.");
                Assert.False(game.IsOnScreen("Energy Counter/Extra"), "The gain and the note stand on each other.");
            }

            game.Step();
        }

        Assert.StartsWith($"{energy} /", game.Read("Energy Counter/Amount"));

        // Below its bar, however much is left, the counter says how the bar fills again.
        Assert.Equal(EnergyNote(), game.Read("Energy Counter/Extra"));
        var note = game.Find("Energy Counter/Extra");
        Assert.False(note.Get<Text>()!.Overflows || !Screen.Rect.Contains(Screen.RectOf(note)), "The screen's edge cuts the note.");

        // At one energy an hour or more the note names the hourly amount; at zero it speaks of the
        // pets instead.
        static string EnergyNote() => OfflineIncomeManager.Instance.EnergyPerHour is var hourly && hourly >= 1
            ? Loc.Format("Counter.Energy.Away", hourly)
            : Loc.Get("Counter.Energy.Pets");
    }

    // A sketch left half drawn costs nothing, whether the player goes Home, closes the window, or the game dies after an
    // autosave took the energy into the file; a second start gives nothing twice; a sketch handed in has spent its energy.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AnUnfinishedSketchGivesItsEnergyBackHoweverItIsLeftAndOnlyOnce(string language)
    {
        using var game = TestGame.Journey(language, save => save.Unlocking(MinigameIds.Drawing));
        // This one starting figure serves the whole test, so a refund lost or paid twice at any
        // stage upsets the checks after it.
        var (energy, cost) = (game.Has(Currency.Energy), new MinigameVisit(game.Definitions, MinigameIds.Drawing).Cost.ToDouble());

        OneStroke();
        game.Tap("Leave");
        game.WaitForRoom();
        Assert.Equal(energy, game.Has(Currency.Energy));

        OneStroke();
        game.Restart();
        Assert.Equal(energy, game.Has(Currency.Energy));
        // Nothing was started since the last restart, so a refund that had not been cleared from
        // the save would be paid again here.
        game.Restart();
        Assert.Equal(energy, game.Has(Currency.Energy));

        OneStroke();
        // Runs past the autosave so that the file holds the reduced energy. Without the wait, the
        // crash could fall back to an older save with full energy, and the check would pass with
        // no refund made.
        game.Run(GameSave.SAVE_INTERVAL_SECS + 1);
        game.Restart(crash: true);
        Assert.Equal(energy, game.Has(Currency.Energy));
        game.Restart(crash: true);
        Assert.Equal(energy, game.Has(Currency.Energy));

        OneStroke();
        game.Tap("Confirm");
        // The sketch counts as handed in once the results are up; from then on a restart must
        // leave the energy spent.
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 10);
        game.Restart();
        Assert.Equal(energy - cost, game.Has(Currency.Energy));

        // Enters the sketch and draws one line without confirming it. The check inside also shows
        // that each entry starts from full energy and is charged once.
        void OneStroke()
        {
            game.Tap("Dock/Play");
            game.Tap("drawing/Play Game");
            game.RunUntil(() => game.IsOnScreen("Start Drawing") && !game.IsOnScreen("Cover"), 8);
            Assert.Equal(energy - cost, game.Has(Currency.Energy));
            game.Tap("Start Drawing");
            game.Trace([[Moves.OnPage(new Vector2(-200, 100)), Moves.OnPage(new Vector2(150, 120))]]);
        }
    }

    // The pencil says that its drawing is free, as it is.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ABoostedPeriodBeginsWhenUnlockedIsAFreeWayInAndComesRoundAgain(string language)
    {
        using var game = TestGame.Journey(language, prepare: save => save.InRoom(1, pieces: 16));
        var (boosts, cooldown) = (BoostedPeriodManager.Instance, game.Definitions.GetVariable("Drawing_BoostedCooldown"));
        game.Run(2);
        Assert.False(game.IsOnScreen("Boosted Drawing"));
        // Nothing is boosted after two seconds of play; this event is what starts the first
        // period.
        HubEvents.UnlockMinigameBonus!(MinigameIds.Drawing);
        game.RunUntil(() => boosts.IsInBoostedState(SceneIndex.GAME_DRAWING), 1.1);
        game.Photo("boosted-icon");
        // Only the first word of the phrase is compared, so the rest of the chip's text is free to
        // differ.
        Assert.StartsWith(Loc.Get("Drawing.Bonus").Split(' ')[0], game.Read("Boosted Drawing"));
        var chip = game.Find("Boosted Drawing").GetAll<Text>().Single(text => text.PlainText.Length > 0);
        Assert.False(chip.Overflows, $"\"{chip.PlainText}\" runs out of its chip.");

        var energy = game.Has(Currency.Energy);
        game.Tap("Boosted Drawing");
        game.RunUntil(() => Scenes.IsLoaded(SceneIndex.GAME_DRAWING));
        Assert.Equal(energy, game.Has(Currency.Energy));

        HubEvents.UnlockMinigameBonus(MinigameIds.Drawing);
        // The bonus is unlocked again inside the game, yet the cooldown must still run its length.
        // With a cooldown of 90, the boost is absent after 88 and must be back by 93.
        game.Run(cooldown.Int - 2);
        Assert.False(boosts.IsInBoostedState(SceneIndex.GAME_DRAWING));
        game.RunUntil(() => boosts.IsInBoostedState(SceneIndex.GAME_DRAWING), cooldown.Float - cooldown.Int + 5);
    }

    [Fact]
    public void AWatchedAdvertCountsTheRewardUp()
    {
        using var game = TestGame.OnStage();
        var results = Scenes.Find<ResultsPanel>()!;
        results.SetBoostedPlayActive(true);
        results.SetBoostedTextActive(true, "x2");
        results.Show(stars: 9, reward: 40, bonus: 3, energyCost: 2);
        game.Photo("results-offer", settleSeconds: 2);

        results.SetAdBonusComplete();
        // Nine stars were passed in, but the panel shows no more than five.
        Assert.Equal(5, game.AwaitStars());
        game.Photo("results-watched", settleSeconds: 1);
        // The total is reward times bonus, 40 × 3 = 120. The "x2" is only a label and does not
        // enter the sum.
        Assert.StartsWith("120 ", game.Read("Results Panel/Reward"));
    }

    // The dot goes on the first look, energy or none; somebody who saw it then still knows which game is new.
    [Fact]
    public void ANewGamesDotGoesOnceTheMenuHasShownItAndTheNewcomerRemembersIt()
    {
        using var game = TestGame.Journey();
        // The same Newcomer is kept across the restart below, so its memory outlives the dot on
        // the screen.
        var eyes = new Newcomer(game);
        game.Save.GetCurrentRoomData().Unlockables.Add(MinigameIds.Music);
        var cost = new MinigameVisit(game.Definitions, MinigameIds.Music).Cost;
        // One energy short, to show that seeing the menu is enough and the game need not be
        // affordable.
        game.Give(Currency.Energy, cost - 1 - Wallet.Total(Currency.Energy));
        game.Tap("Dock/Play");
        game.Run(0.6);
        Assert.True(eyes.SeesMark(MinigameIds.Music));
        Assert.True(eyes.RemembersMark(MinigameIds.Music));
        // What has been seen is saved for each game under the prefix plus its id, which is why the
        // dot stays away after a restart.
        Assert.NotNull(game.Save.GetVariable(Constants.SAVE_VAR_SEEN_NOTIFY_ICON + MinigameIds.Music));
        game.Tap("Close");
        game.Run(0.6);

        game.Restart();
        game.Tap("Dock/Play");
        game.Run(0.6);
        Assert.False(eyes.SeesMark(MinigameIds.Music));
        Assert.True(eyes.RemembersMark(MinigameIds.Music));

        // Supplies the one energy that was missing, so the game can now be opened.
        HubEvents.AddExtraCurrency!(Currency.Energy, 1);
        game.Tap("music/Play Game");
        game.RunUntil(() => Scenes.IsLoaded(SceneIndex.GAME_MUSIC));
        // Once the game has been tried it is no longer new, and the remembered mark is dropped.
        eyes.Tried(MinigameIds.Music);
        Assert.False(eyes.RemembersMark(MinigameIds.Music));
    }

    // The menu always lists the games in one order, so the tag says whose turn it is, or the first would be all anyone played.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheGameThatHasWaitedLongestWearsATag(string language)
    {
        using var game = TestGame.Journey(language);
        var eyes = new Newcomer(game);
        game.Save.GetCurrentRoomData().Unlockables.AddRange([MinigameIds.Drawing, MinigameIds.Music, MinigameIds.Quiz]);
        HubEvents.AddExtraCurrency!(Currency.Energy, 100);
        game.Tap("Dock/Play");
        game.Run(0.6);
        Assert.DoesNotContain(Turns(), _ => true); // Nothing played yet: the new dots speak for themselves.
        game.Tap("Close");

        foreach (var id in new[] { MinigameIds.Drawing, MinigameIds.Quiz, MinigameIds.Music }) Play(id);

        game.Tap("Dock/Play");
        game.Run(0.6);
        // Played in the order sketch, quiz, music, the sketch has waited longest. Playing it again
        // moves it to the back, and the quiz is next.
        Assert.Equal([MinigameIds.Drawing], Turns());
        game.Photo("minigames-your-turn");
        game.Tap("Close");
        Play(MinigameIds.Drawing);
        game.Tap("Dock/Play");
        game.Run(0.6);
        Assert.Equal([MinigameIds.Quiz], Turns());
        game.Tap("Close");

        // With energy for the short games alone, the turn is the card game's, which has waited longer than the sketch.
        game.Save.GetCurrentRoomData().Unlockables.Add(MinigameIds.TimeCard);
        // Records a turn for the card game without opening it, so that it comes after quiz and
        // music but before the sketch played next.
        PlayOrder.Played(game.Save, MinigameIds.TimeCard);
        Play(MinigameIds.Drawing);
        var cost = new MinigameVisit(game.Definitions, MinigameIds.TimeCard).Cost;
        // Leaves exactly the card game's price. Quiz and music have waited longer, but the tag
        // must pass over games the player cannot pay for.
        HubEvents.AddCurrencyTotal!(Currency.Energy, cost - Wallet.Total(Currency.Energy));
        game.Tap("Dock/Play");
        game.Run(0.6);
        Assert.Equal([MinigameIds.TimeCard], Turns());

        // Looks at every minigame, so a match with a one-item list also proves that no other entry
        // wears the tag.
        List<string> Turns() =>
            [.. MinigameScenes.All.Select(minigame => minigame.Id).Where(id => eyes.SeesMark(id, "Your Turn"))];

        void Play(string id)
        {
            game.Tap("Dock/Play");
            game.Run(0.6);
            game.Tap($"{id}/Play Game");
            // Any loaded scene root with "Game" in its name will do, so the helper serves every id
            // alike.
            game.RunUntil(() => Scenes.Roots.Count(root => root.Name.Contains("Game")) > 0);
            game.Restart(); // Leaves at once, in the middle: it counts as a turn all the same.
        }
    }
}
