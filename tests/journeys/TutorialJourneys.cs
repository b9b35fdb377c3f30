using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial;
using Nooklane.Tutorial.States;

namespace Nooklane.Tests.Journeys;

public sealed class TutorialJourneys
{
    static TutorialManager Manager => TutorialManager.Instance!;

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ANewPlayerIsLedFromAnEmptyFolderToTheEnd(string language)
    {
        using var game = TestGame.NewPlayer();
        Loc.Language = language;
        var firstPurchase = 0.0;
        HubEvents.RoomUpgradeUnlocked += _ => firstPurchase = Time.Now;
        HubEvents.RoomUpgradeRefused += _ => Assert.Fail("Asked for more than the player has.");

        Photographer(game, "tutorial").Follow();

        Assert.InRange(firstPurchase, 1, 15);
        AssertAllIsOpen(game);
        game.Photo("tutorial-done");
    }

    // Each run gets one action further than the last, so the game is quit at every step and at every screen within one.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheNoteHoldsStillWhileTheHandDoes(string language)
    {
        using var game = TestGame.Journey(language, isGuided: true);
        new Newcomer(game) { Pace = 0.3, Looking = () => AssertNoteStays(game, Scenes.Find<Finger>()!) }.Follow();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingAtAnyPointStillLeadsToTheEnd(bool isAwayLong)
    {
        using var game = TestGame.NewPlayer();
        var (actions, allowance) = (0, 0);
        var player = new Newcomer(game) { Pace = 0.3, Looking = () => actions++ };

        while (Manager.IsRunning())
        {
            var done = StepsDone(game);
            player.Follow(() => actions > allowance || StepsDone(game) > done, seconds: 90);
            (actions, allowance) = (0, StepsDone(game) > done ? 0 : allowance + (isAwayLong ? 4 : 1));
            Assert.InRange(allowance, 0, 40);
            game.Restart(isAwayLong ? TimeSpan.FromHours(2) : default);
            if (Manager.IsTutorialCompleted(TutorialType.Startup)) break;
        }

        game.WaitForRoom();
        new Newcomer(game) { Pace = 0.3 }.Follow(() => !Manager.IsTutorialRunning(TutorialType.Startup));
        Assert.InRange(game.Save.Level.BaseXp.ToDouble(), 0, LevelManager.Instance.GetXp(1).ToDouble());
        AssertAllIsOpen(game);
    }

    [Theory, InlineData(1), InlineData(23), InlineData(37)]
    public void APlayerWhoWandersOffIsLedBack(int seed)
    {
        using var game = TestGame.Journey(isGuided: true);
        var (dice, player) = (new Random(seed), new Newcomer(game) { Pace = 0.3 });

        for (var rounds = 0; Manager.IsTutorialRunning(TutorialType.Startup); rounds++)
        {
            Assert.InRange(rounds, 0, 200);
            for (var strays = dice.Next(4); strays > 0; strays--)
            {
                var reachable = Scenes.FindAll<IClickHandler>().Where(thing => thing.Node.IsActiveInTree)
                    .Select(thing => Input.PointOn(thing.Node)).OfType<Vector2>().ToList();
                if (reachable.Count > 0) game.Tap(reachable[dice.Next(reachable.Count)]);
                game.Step(dice.Next(20));
            }

            game.RunUntil(() => !Manager.IsRunning() || player.Act(), 12);
        }
    }

    // A quick double click just after her bubble has popped up passes over none of her lines.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void MirlasLineIsSeenBeforeAClickMovesItOn(string language)
    {
        using var game = TestGame.NewPlayer();
        Loc.Language = language;
        game.RunUntil(() => Talk.OpenBubble is { } open && open.IsShowing(), 10);
        var bubble = Talk.OpenBubble!;
        var first = bubble.Text.Value;
        var dock = Screen.RectOf(game.Find("Dock/Pets")).Center;
        game.Run(Talk.ReactionSeconds);
        game.Tap(dock);
        game.Tap(dock);
        game.Run(0.1);
        Assert.Equal(first, bubble.Text.Value);
        Assert.True(bubble.Text.VisibleCharacters < bubble.Text.Value.Length, "The click finished her line unseen.");

        // Once it has been seen, a click finishes it, a quick second click leaves it standing, and a later one goes on.
        game.Run(SpeechBubbleHub.GlanceSeconds);
        game.Tap(dock);
        game.Run(0.1);
        game.Tap(dock);
        game.Run(0.1);
        Assert.Equal((first, true), (bubble.Text.Value, bubble.Text.VisibleCharacters >= bubble.Text.Value.Length));
        game.Photo("tutorial-line-seen", settleSeconds: 0.2);
        game.Run(SpeechBubbleHub.GlanceSeconds);
        game.Tap(dock);
        game.Run(0.1);
        Assert.NotEqual(first, bubble.Text.Value);
    }

    // Her card lies over the badger's bell: a tap on it, however early and however quick the second, is hers.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ATapOnHerCardNeverReachesTheBellBehindIt(string language)
    {
        using var game = TestGame.NewPlayer();
        Loc.Language = language;
        game.RunUntil(() => Talk.OpenBubble is { } open && open.IsShowing(), 10);
        var (bubble, bell) = (Talk.OpenBubble!, Screen.RectOf(game.Find("Booster")).Center);
        var first = bubble.Text.Value;

        // Just as it pops up: she keeps the tap, which moves nothing on.
        game.Run(Talk.ReactionSeconds / 3);
        game.Tap(bell);
        game.Run(0.1);
        Assert.Equal((true, first), (bubble.IsShowing(), bubble.Text.Value));
        AssertNoBadger(game);
        Assert.True(Screen.RectOf(bubble.BubbleRect).Contains(bell), "Her card no longer lies over the bell.");

        // Through her lines with quick pairs of taps; the pair that puts her away does not ring the bell with its second.
        while (bubble.IsShowing())
        {
            game.Run(SpeechBubbleHub.GlanceSeconds);
            game.Tap(bell);
            game.Run(0.25);
            game.Tap(bell);
            AssertNoBadger(game);
        }


        static void AssertNoBadger(TestGame game)
        {
            game.Run(0.5);
            Assert.False(game.IsOnScreen("Booster Window"), "A tap on her words rang the bell behind them.");
        }
    }

    // A press begun while her line types finishes it, even when the line is done by the time the button comes up.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void APressWhileHerLineTypesOnlyFinishesIt(string language)
    {
        using var game = TestGame.NewPlayer();
        Loc.Language = language;
        game.RunUntil(() => Talk.OpenBubble is { } open && open.IsShowing(), 10);
        var bubble = Talk.OpenBubble!;
        game.Run(SpeechBubbleHub.GlanceSeconds);
        var (first, point) = (bubble.Text.Value, Screen.RectOf(bubble.BubbleRect).Center);
        Assert.True(bubble.Text.VisibleCharacters < first.Length / 2, "Her line typed too quickly to be caught.");

        game.Press(point);
        game.Run(first.Length * 0.03 + 0.3);
        game.Release(point);
        game.Run(0.2);
        Assert.Equal((first, true), (bubble.Text.Value, bubble.Text.VisibleCharacters >= first.Length));

        game.Run(SpeechBubbleHub.GlanceSeconds);
        game.Tap(point);
        game.Run(0.1);
        Assert.NotEqual(first, bubble.Text.Value);
    }

    [Fact]
    public void NoCoinsPileUpWhileMirlaSaysHello()
    {
        using var game = TestGame.Journey(isGuided: true);
        game.RunUntil(() => Talk.OpenBubble is not null, 5);
        var coins = game.Has(Currency.Coin);
        game.Run(600);
        Assert.Equal(coins, game.Has(Currency.Coin));

        new Newcomer(game) { Pace = 0.3 }.Follow(() => !Manager.IsStateRunning(TutorialStep.Introductory.State));
        game.Run(10);
        Assert.True(game.Has(Currency.Coin) > coins);
    }

    // The card that raises Biscuit is shown once it has glowed a while, and a tap on it is the end of that.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheHandPointsOnceAtTheCardThatRaisesAPet(string language)
    {
        using var game = TestGame.NewPlayer();
        Loc.Language = language;
        new Newcomer(game) { Pace = 0.3 }.Follow(() => Manager.IsTutorialCompleted(TutorialType.Startup));
        for (var end = Time.Now + 300; !Manager.IsTutorialRunning(TutorialType.QuickUpgrade); game.Run(1))
        {
            Assert.True(Time.Now < end, "The card never glowed.");
            game.BuyTheNextPieceWhenTheDockOffersIt();
        }

        var level = game.Save.GetAnimalLevel(StartupTutorialPath.Cat);

        Photographer(game, "tutorial-card").Follow();
        Assert.True(Manager.IsTutorialCompleted(TutorialType.QuickUpgrade));
        Assert.Equal(level + 1, game.Save.GetAnimalLevel(StartupTutorialPath.Cat));

        game.Restart();
        game.Give(Currency.Coin, 1000);
        game.Run(30);
        Assert.False(Manager.IsTutorialRunning(TutorialType.QuickUpgrade));
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AGreyButtonGivesAHintAndTheHandLeadsBackFromAnyWindow(string language)
    {
        using var game = TestGame.Journey(language, isGuided: true);
        var player = new Newcomer(game) { Pace = 0.3 };
        player.Follow(() => Manager.IsStateRunning(TutorialStep.RoomUpgrades.State));
        Assert.False(game.IsOnScreen(AnimalSlot.Get(StartupTutorialPath.CatSlot)!.Node.Name));

        game.Tap("Dock/Pets");
        game.Photo("tutorial-hint");
        Assert.True(game.IsOnScreen("Tutorial Hint Window"));
        Assert.False(game.IsOnScreen("Pets Window"));
        game.Tap("OK");

        // The gear rests in grey like the rest, rather than seeming dead under her lines.
        game.Tap("Settings");
        Assert.True(game.IsOnScreen("Tutorial Hint Window"));
        Assert.False(game.IsOnScreen("Settings Window"));
        game.Tap("OK");
        player.Follow(() => Manager.IsStateRunning(TutorialStep.VisitGrandma.State));
        game.Tap("Dock/Map");
        game.Tap("Room2 Marker");
        Assert.True(game.IsOnScreen("Tutorial Hint Window"));
        player.Follow();
    }

    // A curious player opens the pencil while the cat settles in: the hand shows the way out, clear of the cross it points at.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheWayOutOfANameIsShownWithoutHidingIt(string language)
    {
        using var game = TestGame.Journey(language, isGuided: true);
        new Newcomer(game) { Pace = 0.3 }.Follow(() => game.IsOnScreen("Rename"));
        game.Tap("Rename");
        var finger = Scenes.Find<Finger>()!;
        var close = game.Find("Rename Window/Close");
        game.RunUntil(() => finger.Tip is { } at && Input.HitTest(at)?.IsWithin(close) == true, 5);
        game.Run(1);
        var tip = finger.Tip!.Value;
        Assert.True(Input.HitTest(tip)?.IsWithin(close));
        game.Photo("tutorial-rename-way-out", settleSeconds: 0);
        AssertCoversNoWordOfItsTarget(finger, tip);
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ZoeAndHerPresentAreIntroducedWhenSheHasMovedIn(string language)
    {
        using var game = TestGame.Journey(language, SkipStartup, isGuided: true);
        game.Run(3);
        Assert.False(Manager.IsRunning());

        game.Restart(TimeSpan.FromDays(1));
        game.Tap("Claim");
        game.RunUntil(Manager.IsRunning, 3);
        var player = Photographer(game, "tutorial-zoe");
        player.Follow();
        game.Run(2);
        player.Follow();

        Assert.Equal([ZoeRewardState.RewardLevel], StoryEvents.GetStoryCharacterSave!(ZoeState.Zoe)!.ClaimedRewards);
    }

    // The tokens that she brings when she moves in come while the player may be elsewhere: Mirla says what came.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void MirlaSaysWhatZoeBroughtWhenSheMovesIn(string language)
    {
        using var game = TestGame.Journey(language, SkipStartup, isGuided: true);
        var zoe = game.Definitions.Get<CharacterDefinition>(ZoeState.Zoe);
        var gift = zoe.GetMeta<string>("unlockReward_storytokens") ?? "";
        var before = game.Has(Currency.Story);
        game.Restart(TimeSpan.FromSeconds(zoe.UnlockTimerSecs + 5));
        game.Tap("Claim");
        game.RunUntil(Manager.IsRunning, 3);
        var said = new List<string>();
        for (var frames = 0; frames < 600 && said.Count < 3; frames++)
        {
            game.Run(0.1);
            if (Talk.OpenBubble is not { } open || !open.IsShowing()) continue;
            if (said.LastOrDefault() != open.Text.Value)
            {
                said.Add(open.Text.Value);
                if (said.Count == 2) game.Photo("tutorial-zoe-gift", settleSeconds: 3);
            }

            game.Run(SpeechBubbleHub.GlanceSeconds);
            game.Tap(Screen.RectOf(open.BubbleRect).Center);
        }

        Assert.Equal(before + double.Parse(gift), game.Has(Currency.Story));
        Assert.Equal(Loc.Get("Tutorial.Zoe.1"), said.FirstOrDefault());
        Assert.Contains(gift, said.ElementAtOrDefault(1));
    }

    // Her gift of tokens may go on Granny first. The guide must not hold every other back while the player saves for her.
    [Fact]
    public void ZoesGuideWaitsForTokensToVisitHerAndEndsIfTheyAreSpentElsewhere()
    {
        using var game = TestGame.Journey(prepare: save =>
        {
            SkipStartup(save);
            save.SetVariable("CharacterUnlockRewardsClaimed." + ZoeState.Zoe, "true");
            save.SharedCurrencyData.RemoveAll(currency => currency.type == Currency.Story);
        }, isGuided: true);
        game.Restart(TimeSpan.FromDays(1));
        game.Tap("Claim");
        game.Run(3);
        Assert.False(Manager.IsRunning(), "The guide waits on tokens that the player does not have.");

        Wallet.Add(Currency.Story, 1);
        game.RunUntil(() => Manager.IsTutorialRunning(TutorialType.ZoeUnlocked), 3);
        Assert.True(Wallet.TrySpendTotal(Currency.Story, 1));
        game.RunUntil(() => !Manager.IsRunning(), 1);

        Assert.True(Manager.IsTutorialCompleted(TutorialType.ZoeUnlocked));
    }

    // The note over Granny's pin says to click it, and does what it says while the hand shows the way home.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheThanksOverGrannysPinOpensHerCard(string language)
    {
        using var game = TestGame.Journey(language, isGuided: true);
        var player = new Newcomer(game) { Pace = 0.3 };
        player.Follow(() => Manager.IsStateRunning(TutorialStep.VisitGrandmaComplete.State)
            && game.IsOnScreen("char_granny Marker/Thanks"));
        game.Photo("tutorial-thanks", settleSeconds: 0.5);
        game.Tap("char_granny Marker/Thanks");
        Assert.True(game.IsOnScreen("Character Card"));
        game.Photo("tutorial-thanks-card", settleSeconds: 0.5);
        game.Tap("Character Card/Close");
        Assert.False(game.IsOnScreen("char_granny Marker/Thanks"));
        player.Follow();
        AssertAllIsOpen(game);
    }

    // Otto is home from the start, so it is his first visit that the tokens pay for which Mirla speaks of.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void OttoIsAnnouncedWhenTheTokensPayForHisFirstVisit(string language)
    {
        using var game = TestGame.Journey(language, save =>
        {
            save.SetVariable(TutorialManager.GetPathCompleteSaveVariable(TutorialType.Startup), "0");
            save.SetVariable(TutorialManager.GetPathCompleteSaveVariable(TutorialType.QuickUpgrade), "0");
            save.SharedCurrencyData.RemoveAll(record => record.type == Currency.Story);
        }, isGuided: true);
        var cost = game.Definitions.Get<EpisodeDefinition>("ep_s1e1c3").Cost;
        game.Run(3);
        Assert.False(Manager.IsRunning());

        game.Give(Currency.Story, cost);
        game.RunUntil(() => Manager.IsTutorialRunning(TutorialType.OttoArrived), 3);
        Photographer(game, "tutorial-otto").Follow();

        Assert.NotNull(StoryEvents.GetStoryCharacterSave!(OttoArrivedState.Otto));
        Assert.True(Manager.IsTutorialCompleted(TutorialType.OttoArrived));
    }

    // Each room has its radio somewhere else on the wall; her lines over her head draw in or rise to leave it in view.
    [Theory]
    [InlineData("en", 1)]
    [InlineData("es", 1)]
    [InlineData("es", 2)]
    [InlineData("en", 3)]
    [InlineData("es", 4)]
    public void HerLinesInAnyRoomLeaveItsRadioInView(string language, int room)
    {
        using var game = TestGame.Journey(language, save =>
        {
            TutorialManager.SkipAll(save);
            save.RemoveVariable(TutorialManager.GetPathStartedSaveVariable(TutorialType.OttoArrived));
            save.RemoveVariable(TutorialManager.GetPathCompleteSaveVariable(TutorialType.OttoArrived));
            save.SharedCurrencyData.RemoveAll(record => record.type == Currency.Story);
            save.AtLevel(30).InRoom(room, pieces: 16);
        }, isGuided: true);
        game.Give(Currency.Story, game.Definitions.Get<EpisodeDefinition>("ep_s1e1c3").Cost);
        var radio = Screen.RectOf(Scenes.FindAll<RadioDefinition>().Single().Node);
        var head = Screen.RectOf(Scenes.Find<Girl>()!.Node).Center.X;

        for (var line = 0; line < 2; line++)
        {
            game.RunUntil(() => Talk.OpenBubble is { } open && open.IsShowing(), 10);
            game.Photo($"talk-room{room}-{line + 1}");
            var bubble = Talk.OpenBubble!;
            Assert.False(Screen.RectOf(bubble.BubbleRect).Overlaps(radio), "Her lines cover the radio.");
            var tail = bubble.BubbleRect.Children.First(node => node.Name == "Tail");
            Assert.InRange(Screen.RectOf(tail).Center.X, head - 120, head + 120);
            // However high the card has risen, its tail reaches down to just over her head.
            Assert.InRange(Screen.RectOf(tail).Bottom, Talk.Overhead - 60, Talk.Overhead - 40);
            Assert.True(Screen.RectOf(tail).Top > Screen.RectOf(bubble.BubbleRect).Bottom, "The tail hangs loose of its card.");
            game.Tap(Screen.RectOf(bubble.BubbleRect).Center);
            game.Run(0.5);
        }
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheCameraIsIntroducedAtItsLevelEvenWhenFoldedAway(string language)
    {
        using var game = TestGame.Journey(language, SkipStartup, isGuided: true);
        game.Tap("Fold");
        var levels = LevelManager.Instance;
        levels.AddBaseXp(levels.GetXp(levels.GetUnitLevel(ScreenshotButton.UNLOCKABLE_SCREENSHOT)));
        game.RunUntil(Manager.IsRunning, 60);

        Photographer(game, "tutorial-camera").Follow();

        Assert.True(Scenes.Find<ScreenshotOverlayUI>()!.IsLive);
    }

    // A guide whose moment comes as the player taps a button lets the button have the tap, and waits for its window.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ANewGuideLetsATapAimedElsewhereHaveItsWindow(string language)
    {
        using var game = TestGame.Journey(language, SkipStartup, isGuided: true);
        var levels = LevelManager.Instance;
        levels.AddBaseXp(levels.GetXp(levels.GetUnitLevel(ScreenshotButton.UNLOCKABLE_SCREENSHOT)));
        game.Run(1);
        game.Tap("Dock/Pets");
        game.Run(6);
        Assert.True(game.IsOnScreen("Pets Window"));
        Assert.False(Manager.IsRunning());

        game.Tap("Pets Window/Close");
        game.RunUntil(() => Talk.OpenBubble is not null, 60);
        game.Photo("tutorial-camera-after-a-window", settleSeconds: 2);
        Assert.Equal(Loc.Get("Tutorial.Camera.1"), game.Read("Camera Talk/Line"));
    }

    // A click already on its way as her bubble pops up was aimed at what lay there: it opens that, and her line waits its turn.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AClickBegunAsABubbleComesUpGoesWhereItWasAimed(string language)
    {
        using var game = TestGame.Journey(language, SkipStartup, isGuided: true);
        var levels = LevelManager.Instance;
        levels.AddBaseXp(levels.GetXp(levels.GetUnitLevel(ScreenshotButton.UNLOCKABLE_SCREENSHOT)));
        var pets = Screen.RectOf(game.Find("Dock/Pets")).Center;
        game.RunUntil(() => Talk.OpenBubble is { } open && open.IsShowing(), 60);
        game.Run(Talk.ReactionSeconds * 0.6);
        game.Tap(pets);
        game.Run(1);
        Assert.True(game.IsOnScreen("Pets Window"), "The bubble took a click begun before it came up.");
        Assert.False(Talk.OpenBubble?.IsShowing() ?? false, "Her line stands over the window that the click opened.");

        // A click on the dock is aimed at the dock for as long as her line has not been seen, however often she comes up.
        game.Tap("Pets Window/Close");
        game.RunUntil(() => Talk.OpenBubble is { } open && open.IsShowing(), 10);
        game.Run(Talk.ReactionSeconds + (SpeechBubbleHub.GlanceSeconds - Talk.ReactionSeconds) / 2);
        game.Tap(pets);
        game.Run(1);
        Assert.True(game.IsOnScreen("Pets Window"), "Her line, come up again, swallowed a click on the dock.");

        game.Tap("Pets Window/Close");
        game.RunUntil(() => Talk.OpenBubble is { } open && open.IsShowing(), 10);
        var bubble = Talk.OpenBubble!;
        Assert.Equal((Loc.Get("Tutorial.Camera.1"), 0), (bubble.Text.Value, bubble.Text.VisibleCharacters));
        game.Photo("tutorial-line-after-an-early-click", settleSeconds: 2);

        // Once she has been in view a moment, a click is meant for her, and moves her line on.
        game.Run(Talk.ReactionSeconds);
        game.Tap(pets);
        game.Run(1);
        Assert.False(game.IsOnScreen("Pets Window"));
    }

    // Otto's word comes as soon as the tokens pay for his visit, which they do at once in a save that skips the start.
    static void SkipStartup(SaveData save)
    {
        save.SetVariable(TutorialManager.GetPathCompleteSaveVariable(TutorialType.Startup), "0");
        save.SetVariable(TutorialManager.GetPathCompleteSaveVariable(TutorialType.OttoArrived), "0");
    }

    static int StepsDone(TestGame game) =>
        game.Save.GeneralVariables.Count(variable => variable.key.StartsWith(TutorialManager.SaveVarTutorialStateComplete));

    /// <summary>Takes a picture before each action outside an episode, and checks that the guide clashes with nothing.</summary>
    static Newcomer Photographer(TestGame game, string name)
    {
        var count = 0;
        return new Newcomer(game) { Looking = Look };

        void Look()
        {
            if (Scenes.IsLoaded(StoryManager.DialogueScene)) return;
            game.Photo($"{name}-{++count:00}", settleSeconds: 0);
            if (Scenes.Find<Finger>() is { Tip: { } tip, Note: { IsActive: true } note })
                Assert.False(Screen.RectOf(note).Grown(60).Contains(tip));
            if (Scenes.Find<Finger>() is { } finger && (finger.Hand.IsActive || finger.Note.IsActive))
                Assert.False(UnlockedLevelUnitOverlay.IsAnyUp, "The guide shows over a new level's card.");
            if (Scenes.Find<Finger>() is { Tip: { } pressed } guide) AssertCoversNoWordOfItsTarget(guide, pressed);
            if (Scenes.Find<Finger>() is { Note.IsActive: true } noted && game.IsOnScreen("Pets Window"))
            {
                var rewards = Scenes.Find<AnimalsWindow>()!.Node.Tree().First(node => node.Name == "Rewards");
                Assert.False(Screen.RectOf(noted.Note).Overlaps(Screen.RectOf(rewards)), "The note covers the pet's rewards.");
                var marks = Scenes.FindAll<AnimalListItem>().SelectMany(cell => cell.Node.Tree())
                    .Where(node => node.IsActiveInTree
                        && (node.Name == "Lock" || node.Get<Text>() is { PlainText.Length: > 0 }));
                Assert.DoesNotContain(marks, mark => Screen.RectOf(noted.Note).Overlaps(Screen.RectOf(mark)));
                var card = Scenes.Find<AnimalSlotCard>()!.Node;
                Assert.False(card.IsActiveInTree && Screen.RectOf(noted.Note).Grown(16).Overlaps(Screen.RectOf(card)),
                    "The note lies on the card of the pets' furniture.");
            }

            if (Scenes.Find<Finger>() is { Note.IsActive: true } speaking)
            {
                AssertLeavesInView(Screen.RectOf(speaking.Note), "note");
                AssertNoteClearOfItsTarget(speaking);
            }

            if (Talk.OpenBubble is { } talk) AssertLeavesInView(Screen.RectOf(talk.BubbleRect), "bubble");
            if (Talk.OpenBubble is { Image: { IsLive: true } portrait })
            {
                // Her picture, standing over the bubble's edge or sitting within it, leaves the wishes in the diary in view.
                foreach (var card in Scenes.FindAll<LevelModule>().Where(card => card.PaperRenderer.IsLive))
                {
                    var hidden = Screen.RectOf(portrait.Node).Intersect(Screen.RectOf(card.PaperRenderer.Node));
                    Assert.False(hidden is { Width: > 12, Height: > 12 }, "Her picture covers a wish in the diary.");
                }
            }

        }
    }

    /// <summary>
    /// What the guide speaks of stays in view: the pet in the pane, the chosen card, the faces in the list where the list shows
    /// them, and the radio's keys.
    /// </summary>
    static void AssertLeavesInView(Rect said, string what)
    {
        var subjects = new List<(string, Rect)>();
        if (Scenes.Find<AnimalsWindow>() is { Window.IsShowing: true } pets)
        {
            var list = Screen.RectOf(pets.Scroll.Node);
            subjects.Add(("the pet", Screen.RectOf(pets.MainView.Node.Tree().First(node => node.Name == "Stage"))));
            foreach (var cell in Scenes.FindAll<AnimalListItem>().Where(cell => cell.Node.IsActiveInTree))
            {
                subjects.Add(($"{cell.Definition.Id}'s face", Screen.RectOf(cell.Image.Node).Intersect(list)));
                if (cell.Highlight.IsActiveInTree) subjects.Add(("the chosen card", Screen.RectOf(cell.Node).Intersect(list)));
            }
        }

        if (Scenes.IsLoaded(Radio.SceneName) && Scenes.Find<Radio>() is { } radio)
        {
            foreach (var (part, name) in (ReadOnlySpan<(string, string)>)[("Keys", "the radio's keys"), ("Handle", "the radio's handle"),
                         ("Plant", "the pot plant on the radio")])
                subjects.Add((name, Screen.RectOf(radio.Node.Tree().First(node => node.Name == part))));
        }

        foreach (var (name, rect) in subjects.Where(subject => subject.Item2.Width > 0 && subject.Item2.Height > 0))
            Assert.False(said.Intersect(rect) is { Width: > 12, Height: > 12 }, $"The {what} covers {name}.");
    }

    /// <summary>
    /// The note stays whole on the screen, off what the step points at, and over a window within the column of its cards,
    /// whose edges it never straddles.
    /// </summary>
    static void AssertNoteClearOfItsTarget(Finger finger)
    {
        var note = Screen.RectOf(finger.Note);
        Assert.True(Screen.Rect.Contains(note), $"The note leaves the screen: {note}.");
        if (finger.Target is not { } target) return;
        Assert.False(note.Intersect(Screen.RectOf(target)) is { Width: > 2, Height: > 2 }, $"The note covers {target.Name}.");
        if (target.GetInParents<SimpleWindow>() is not { IsShowing: true } window) return;
        var (paper, column) = (Screen.RectOf(window.Node), window.Node.Get<Column>()!.Padding);
        Assert.InRange(note.Left, paper.Left + column.Left - 1, paper.Right - column.Right - note.Width + 1);
    }

    // The glove, in its picture's own pixels: the finger, and the palm below it.
    static readonly Rect[] GloveParts = [new(new Vector2(64, 4), new Vector2(32, 66)), new(new Vector2(40, 90), new Vector2(108, 70))];

    /// <summary>
    /// The glove hides no letter of the caption or price of what it points at, nor its glyph, such as a close button's cross; and
    /// it lies on no other button's glyph, such as a pencil, nor on another small button that is not held back in grey, nor on a
    /// track of rewards that is not veiled, nor on another pet's cell.
    /// </summary>
    static void AssertCoversNoWordOfItsTarget(Finger finger, Vector2 tip)
    {
        var target = Input.HitTest(tip)?.GetInParents<Button>();
        if (target is null) return;

        var glove = finger.Hand.GetAll<Image>().Last().Node;
        var words = target.Node.GetAll<Text>().Where(text => text.Node.IsActiveInTree && text.PlainText.Length > 0)
            .Select(text => (text.PlainText, Rect: Screen.RectOf(text.Node, text.Bounds))).ToList();
        words.AddRange(Scenes.FindAll<Image>()
            .Where(image => image.IsLive && image.Sprite?.Name.StartsWith("Icons/Glyphs/") == true)
            .Where(image => image.Node.GetInParents<Button>() is { } button && Input.PointOn(button.Node) is not null)
            .Select(image => (image.Sprite!.Name, Screen.RectOf(image.Node))));
        words.AddRange(Scenes.FindAll<ScrollView>()
            .Where(track => track.IsLive && track.Node.Name == "Rewards" && !target.Node.IsWithin(track.Node)
                && Input.PointOn(track.Node) is not null && !IsVeiled(track.Node))
            .Select(track => ("the rewards", Screen.RectOf(track.Node))));
        words.AddRange(Scenes.FindAll<AnimalListItem>()
            .Where(cell => cell.Node.IsActiveInTree && !target.Node.IsWithin(cell.Node) && Input.PointOn(cell.Node) is not null)
            .Select(cell => ($"{cell.Definition.Id}'s cell", Screen.RectOf(cell.Node))));

        // What her line is about, such as the pet's face, and the words beside the button on its own panel, such as the hearts
        // that an episode brings.
        words.AddRange(Scenes.FindAll<Subject>()
            .Where(subject => subject.IsLive && !target.Node.IsWithin(subject.Node) && !subject.Node.IsWithin(target.Node))
            .Select(subject => ($"{subject.Node.Name}, spoken of", Screen.RectOf(subject.Node))));
        if (target.Node.Parent is { } panel)
        {
            words.AddRange(panel.Children.Where(node => node != target.Node && node.IsActiveInTree)
                .Select(node => node.Get<Text>()).OfType<Text>().Where(text => text.PlainText.Length > 0)
                .Select(text => (text.PlainText, Screen.RectOf(text.Node, text.Bounds))));
        }
        words.AddRange(Scenes.FindAll<Button>()
            .Where(button => button != target && button is { IsLive: true, Interactable: true }
                && !target.Node.IsWithin(button.Node) && button.Node.Name != "Click Catcher"
                && Screen.RectOf(button.Node) is { Width: <= 160, Height: <= 160 } && Input.PointOn(button.Node) is not null)
            .Select(button => ($"the button {button.Node.Name}", Screen.RectOf(button.Node))));
        foreach (var part in GloveParts)
        {
            for (var x = part.Left; x <= part.Right; x += 8)
            {
                for (var y = part.Bottom; y <= part.Top; y += 8)
                {
                    var local = new Vector2(glove.Rect.Left + x / 160 * glove.Rect.Width, glove.Rect.Top - y / 200 * glove.Rect.Height);
                    var point = Screen.RectOf(glove, Rect.Around(local, Vector2.One)).Center;
                    foreach (var word in words)
                        Assert.False(word.Rect.Contains(point), $"The hand pointing at {target.Node.Name} covers \"{word.Item1}\".");
                }
            }
        }
    }

    static bool IsVeiled(Node node) =>
        node.Children.Any(child => child.Get<Veil>() is { IsLive: true } && child.Get<Renderer>() is { IsLive: true })
        || (node.Parent is { } parent && IsVeiled(parent));

    /// <summary>The note keeps its place while the hand does.</summary>
    static void AssertNoteStays(TestGame game, Finger finger)
    {
        if (!finger.Note.IsActive) return;
        var (note, hand) = (Screen.RectOf(finger.Note).Center, finger.Tip);
        game.Run(Finger.LookInterval * 3);
        if (finger.Tip != hand || !finger.Note.IsActive) return;
        Assert.True(Vector2.Distance(note, Screen.RectOf(finger.Note).Center) < 1, "The note hops while the hand stays.");
    }

    static void AssertAllIsOpen(TestGame game)
    {
        Assert.True(Manager.GetTutorialCompleteTime(TutorialType.Startup, out _));
        Assert.True(game.IsOnScreen(StartupTutorialPath.Cat));
        Assert.True(game.Level >= 1);
        game.Run(1);
        Assert.False(game.IsOnScreen("Click Catcher"));
        Assert.All(game.Find("Dock").GetAll<Button>(), button => Assert.True(button.Interactable));
        Assert.True(game.Find("Settings").Get<Button>()!.Interactable);
    }
}
