using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial;

namespace Nooklane.Tests.Journeys;

/// <summary>What a new player meets once Mirla has shown the way, and before the first game opens.</summary>
public sealed class FirstHourJourneys
{
    static TutorialManager Manager => TutorialManager.Instance!;

    // At level 0 or 1 every game is still to come: the dock says when the first one opens, and the menu what brings it.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void PlayShowsWhatTheFirstGameWaitsFor(string language)
    {
        using var game = TestGame.Journey(language, isGuided: true);
        new Newcomer(game) { Pace = 0.3 }.Follow(() => Manager.IsTutorialCompleted(TutorialType.Startup));
        var levels = LevelManager.Instance;
        var first = game.Definitions.Minigames.Min(row => levels.GetUnitLevel(row.Id));
        Assert.True(game.Level < first);

        Assert.True(game.IsOnScreen("Dock/Play/First Game Tag"));
        Assert.Contains($"{first}", game.Read("Dock/Play/First Game Tag/Opens At"));
        AssertPlayLooks(Tone.Resting);
        game.Photo("first-hour-play-waits");
        game.Tap("Dock/Play");
        Assert.Equal(Loc.Format("Minigames.FirstAt", first), game.Read("Minigames Window/Intro"));
        game.Photo("first-hour-games-wait");
        game.Tap("Minigames Window/Close");

        levels.AddBaseXp(levels.GetXp(first) - levels.TotalXp);
        game.Run(0.8);
        game.Photo("first-hour-level-up", settleSeconds: 0);
        game.Run(LevelBar.LEVEL_UP_DURATION + 4);
        while (game.IsOnScreen("OK")) game.Tap("OK");
        game.Run(1);
        Assert.False(game.IsOnScreen("Dock/Play/First Game Tag"));
        AssertPlayLooks(Tone.Play);
        game.Tap("Dock/Play");
        Assert.Equal(Loc.Get("Minigames.Intro"), game.Read("Minigames Window/Intro"));

        // It rests, as a price out of reach does, while there is nothing to play; its word and glyph take the tone's ink.
        void AssertPlayLooks(Tone tone)
        {
            var play = game.Find("Dock/Play");
            Assert.Equal(tone.Face, play.Find("Face")!.Get<Box>()!.Color);
            Assert.All(play.Find("Face")!.GetAll<Renderer>().Where(mark => mark is Text or Image), mark => Assert.Equal(tone.Ink, mark.Color));
        }
    }

    // A player who never thinks of the card waits with the coins for the next piece, one short of the first level that opens a
    // game: after a minute with nothing bought Mirla says that the pets could help, and the hand rests on the card until it is
    // used. Nothing else is done but what the dock offers and what she asks, and no wait is longer than three minutes.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AWaitWithNothingToBuyEndsWithMirlaPointingAtTheCard(string language)
    {
        // Otto's word, which comes once the card is known, would lead the player off to the post office.
        using var game = TestGame.Journey(language, save =>
            save.SetVariable(TutorialManager.GetPathCompleteSaveVariable(TutorialType.OttoArrived), "0"), isGuided: true);
        var player = new Newcomer(game) { Pace = 0.3 };
        player.Follow(() => Manager.IsTutorialCompleted(TutorialType.Startup));
        var (lastDeed, longestWait, coins) = (Time.Now, 0.0, Wallet.Amount(Currency.Coin));
        var (hasSpoken, hasPointed) = (false, false);
        for (var end = Time.Now + 600; game.Level < 2; game.Run(1))
        {
            Assert.True(Time.Now < end, $"Level 2 never came: {LevelManager.Instance.TotalXp} XP.");
            if (Talk.OpenBubble is { } bubble && !hasSpoken)
            {
                Assert.Equal(Loc.Get("Tutorial.Treat.1"), bubble.Text.PlainText);
                Assert.True(Time.Now - lastDeed >= QuickUpgradeTutorialPath.Patience, "She spoke before the wait was long.");
                Assert.True(Wallet.Amount(Currency.Coin) < player.Reads("Dock/Decorate/Price"), "She spoke while a piece was in reach.");
                game.Photo("first-hour-treat-line", settleSeconds: 4);
                hasSpoken = true;
            }
            else if (Talk.OpenBubble is null && Scenes.Find<Finger>()!.Tip is { } tip && !hasPointed
                && Manager.IsTutorialRunning(TutorialType.QuickUpgrade))
            {
                Assert.True(Input.HitTest(tip)?.IsWithin(game.Find("Quick Upgrade")) == true, "The hand is not on the card.");
                game.Photo("first-hour-treat-card");
                hasPointed = true;
            }

            var hasActed = player.Act();
            game.BuyTheNextPieceWhenTheDockOffersIt();
            if (hasActed || Wallet.Amount(Currency.Coin) < coins) Deed();
            coins = Wallet.Amount(Currency.Coin);
        }

        Assert.True(hasSpoken && hasPointed, "Mirla never spoke of the card.");
        Assert.True(game.Save.GetAnimalLevel(StartupTutorialPath.Cat) > 1);
        Assert.True(Manager.IsTutorialCompleted(TutorialType.QuickUpgrade));
        Assert.True(longestWait <= 180, $"The longest wait with nothing to do was {longestWait:0} s.");

        void Deed()
        {
            longestWait = Math.Max(longestWait, Time.Now - lastDeed);
            lastDeed = Time.Now;
        }
    }

    // A player who found the card, or the pets' window, on their own is not told about it afterwards.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void NoTipForACardAlreadyUsed(string language)
    {
        using var game = TestGame.Journey(language, isGuided: true);
        new Newcomer(game) { Pace = 0.3 }.Follow(() => Manager.IsTutorialCompleted(TutorialType.Startup));
        game.Give(Currency.Coin, 100);
        game.Tap("Dock/Pets");
        game.Tap("Pet Pane/Upgrade");
        game.Tap("Pets Window/Close");
        Assert.Equal(2, game.Save.GetAnimalLevel(StartupTutorialPath.Cat));

        var (hasGlowed, hasOttoSpoken) = (false, false);
        for (var end = Time.Now + 300; Time.Now < end; game.Run(1))
        {
            Assert.False(Manager.IsTutorialRunning(TutorialType.QuickUpgrade), "The tip came after the card was used.");
            hasGlowed |= Scenes.FindAll<QuickUpgradeButton>().Any(card => card.IsGlowing && card.Node.IsActiveInTree);

            // Otto's word waits for the card's, and comes all the same when the card was found without it.
            if (Talk.OpenBubble is not null)
            {
                hasOttoSpoken |= Manager.IsTutorialRunning(TutorialType.OttoArrived);
                game.Run(Talk.ReactionSeconds);
                game.Tap(Screen.Rect.Center);
                continue;
            }

            game.BuyTheNextPieceWhenTheDockOffersIt();
        }

        Assert.True(hasGlowed, "The card never glowed, so the tip was never due.");
        Assert.True(hasOttoSpoken, "Otto's word never came.");
        game.Restart();
        game.Run(30);
        Assert.False(Manager.IsTutorialRunning(TutorialType.QuickUpgrade));
    }

    // A player who raised Biscuit on the card once, and then forgot it, is reminded at a later wall: once a sitting, and not
    // within minutes of the last time.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheCardIsRecalledAtALaterWallOnceASitting(string language)
    {
        // Only the start and the card's guide are still to come, so that no other leads the player away.
        using var game = TestGame.Journey(language, save =>
        {
            foreach (var path in Enum.GetValues<TutorialType>().Except([TutorialType.Startup, TutorialType.QuickUpgrade]))
                save.SetVariable(TutorialManager.GetPathCompleteSaveVariable(path), "0");
        }, isGuided: true);
        var player = new Newcomer(game) { Pace = 0.3 };
        player.Follow(() => Manager.IsTutorialCompleted(TutorialType.Startup));
        Wait(game, until: () => Manager.IsTutorialRunning(TutorialType.QuickUpgrade), minutes: 15);
        player.Follow(() => Manager.IsTutorialCompleted(TutorialType.QuickUpgrade));
        var (firstCame, level) = (game.Save.PlayTime, game.Save.GetAnimalLevel(StartupTutorialPath.Cat));

        // The rest of this sitting, with walls enough and the card glowing at them, she keeps quiet.
        var walls = Wait(game, until: () => game.Save.PlayTime - firstCame > QuickUpgradeTutorialPath.RemindAfter, minutes: 25);
        Assert.True(walls > 0, "The card never glowed a whole wait long, so no reminder was due.");
        Assert.Equal(level, game.Save.GetAnimalLevel(StartupTutorialPath.Cat));

        // In the next, at the first wall, she says her line again and the hand goes to the card.
        game.Restart();
        walls = Wait(game, until: () => Manager.IsTutorialRunning(TutorialType.QuickUpgrade), minutes: 15);
        Assert.Equal(1, walls);
        game.RunUntil(() => Talk.OpenBubble is { } bubble && bubble.IsShowing(), 5);
        Assert.Equal(Loc.Get("Tutorial.Treat.1"), Talk.OpenBubble!.Text.Value);
        game.Photo("card-reminder-line", settleSeconds: 3);
        player.Act();
        game.RunUntil(() => Talk.OpenBubble is null && Scenes.Find<Finger>()!.Tip is not null, 5);
        Assert.True(Input.HitTest(Scenes.Find<Finger>()!.Tip!.Value)?.IsWithin(game.Find("Quick Upgrade")) == true);
        game.Photo("card-reminder-hand");
        player.Follow(() => Manager.IsTutorialCompleted(TutorialType.QuickUpgrade));
        Assert.Equal(level + 1, game.Save.GetAnimalLevel(StartupTutorialPath.Cat));

        // Once said in a sitting, it is not said again in it.
        walls = Wait(game, until: () => false, minutes: 10);
        Assert.True(walls > 0, "No later wall came to try her patience.");
    }

    /// <summary>
    /// Plays as one who buys only what Decorate offers, until <paramref name="until"/> or for so many minutes; fails if the
    /// card's guide comes before then, or comes without a whole wait at a glowing card. Answers how many such waits there were.
    /// </summary>
    static int Wait(TestGame game, Func<bool> until, double minutes)
    {
        var (walls, glowingSince, coins) = (0, (double?)null, Wallet.Amount(Currency.Coin));
        for (var end = Time.Now + minutes * 60; !until(); game.Run(1))
        {
            if (Manager.IsTutorialRunning(TutorialType.QuickUpgrade)) Assert.Fail("Mirla spoke of the card again too soon.");
            if (Time.Now >= end) return walls;
            var isGlowing = Scenes.FindAll<QuickUpgradeButton>().Any(card => card.IsGlowing && card.Node.IsActiveInTree);
            if (!isGlowing || Wallet.Amount(Currency.Coin) < coins) glowingSince = isGlowing ? Time.Now : null;
            else glowingSince ??= Time.Now;
            if (glowingSince is { } since && Time.Now - since >= QuickUpgradeTutorialPath.Patience + 1)
                (walls, glowingSince) = (walls + 1, null);
            coins = Wallet.Amount(Currency.Coin);
            game.BuyTheNextPieceWhenTheDockOffersIt();
        }

        return walls + (glowingSince is { } last && Time.Now - last >= QuickUpgradeTutorialPath.Patience - 1 ? 1 : 0);
    }

    // With the view lowered for the wardrobe, the counters and the level stand on the pelmet, not on the busy wall.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheWardrobeKeepsTheCountersOnCalmGround(string language)
    {
        using var game = TestGame.Journey(language, save => save.InRoom(1, coins: 0, pieces: 8));
        game.Tap("Outfits");
        game.Run(1);
        var pelmet = Screen.RectOf(game.Find("Wardrobe Top/Pelmet"));
        foreach (var counter in (string[])["Counters", "Levels"])
        {
            foreach (var text in game.Find(counter).GetAll<Text>().Where(text => text.IsLive && text.PlainText.Length > 0))
                Assert.True(pelmet.Contains(Screen.RectOf(text.Node, text.Bounds)), $"\"{text.PlainText}\" stands off the pelmet.");
        }

        game.Photo("first-hour-wardrobe");
        game.Tap("Wardrobe Window/Close");
        game.Run(1);
        Layout.Flush();
        Assert.True(Screen.RectOf(game.Find("Wardrobe Top/Pelmet")).Bottom >= Screen.Height - 1, $"The pelmet stays down, at {Screen.RectOf(game.Find("Wardrobe Top/Pelmet"))}.");
    }
}
