/*
 * Plays the wardrobe through taps, as a player would, and checks the outcome in what is on screen,
 * in the save and in the wallet. Each test starts its own game from a save prepared beforehand and
 * disposes of it at the end, since the scenes, wallet and camera it reads are static. Outfits put
 * on in advance go through Dress, and what she wears is read back from her skin layers through
 * Look. Tests about the pet's card and advice start the cat before or after the window opens,
 * because both orders must move the note aside.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial;

namespace Nooklane.Tests.Journeys;

public sealed class WardrobeJourneys
{
    /// <summary>The outfits that the girl is seen in, from the lowest layer up.</summary>
    static IEnumerable<string?> Look =>
        Scenes.Find<Girl>()!.GirlSkins.Select(layer => layer.SkinName).Where(name => !string.IsNullOrEmpty(name));

    /// <summary>
    /// Follows one hat from being tried on without money to being bought, kept over a restart and
    /// taken off again, with a cardigan that is only tried on beside it to show the difference.
    /// </summary>
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TryOnBuyWearAndFindItAfterARestart(string language)
    {
        // With no coins the first tap on Buy has to be refused; the exact price given later is
        // what lets the second one through.
        using var game = TestGame.Journey(language, save => save.Unlocking("HatBeret").InRoom(1, coins: 0, pieces: 4));
        var beret = game.Definitions.Get<SkinDefinition>("HatBeret");
        // Read before the purchase, because the check afterwards expects this income plus the
        // beret's own Gen.
        var income = Wallet.BaseIncome;

        game.Tap("Outfits");
        game.Tap("JacketCardigan");
        game.Photo("wardrobe-tops", settleSeconds: 1);
        Assert.True(game.IsOnScreen("JacketCardigan/Welcome"), "Nothing says why the cardigan costs a single coin.");
        game.Tap("Hat Tab");
        game.Tap("HatBeret");
        // Another hat is tapped between trying the beret and buying it, yet the look checked after
        // the refusal has the beret on.
        game.Tap("HatNightcap");
        Assert.Equal(Tone.Resting.Face, game.Find("HatBeret/Buy/Face").Get<Box>()!.Color);
        game.Tap("HatBeret/Buy");
        // Only the words before the amount are compared, so the check does not depend on how much
        // is missing.
        game.SaysOnTheButton("HatBeret/Buy", Loc.Get("Common.Short").Split("%amount")[0]);
        game.Photo("wardrobe-short", settleSeconds: 0.3);
        // Look is queried from the live scene on each use. Here it shows both outfits as tried on,
        // the jacket's layer below the hat's, while nothing is owned yet.
        Assert.Equal(["JacketCardigan", "HatBeret"], Look);
        Assert.False(game.IsOnScreen("Keepsakes/HatBeret"));
        Assert.Empty(game.Save.GetCurrentRoomData().BoughtSkins);

        game.Give(Currency.Coin, beret.GetPrice(0));
        game.Tap("HatBeret/Buy");
        game.Photo("wardrobe-bought");
        // The purchase keeps the beret and drops the cardigan, which was only tried on.
        Assert.Equal(["HatBeret"], Look);
        Assert.Equal(income + new IdleNumber(beret.Gen), Wallet.BaseIncome);
        // An upper bound rather than zero, which leaves room for coins earned while the game runs.
        Assert.True(Wallet.Amount(Currency.Coin) < beret.GetPrice(0));

        game.Tap("Jacket Tab");
        Assert.True(game.IsOnScreen("JacketNone/Selected"));
        game.Tap("JacketCardigan");
        // Closing the window must take off what was tried on but not bought. The second that
        // follows gives the camera time to return to its resting place at zero.
        game.Tap("Wardrobe Window/Close");
        game.Run(1);
        Assert.Equal(["HatBeret"], Look);
        Assert.Equal(Vector2.Zero, Camera.Main!.Node.Position);

        game.Restart();
        Assert.True(game.IsOnScreen("Keepsakes/HatBeret"));
        game.Tap("Outfits");
        game.Tap("Hat Tab");
        // The keepsake needs the hat to be worn as well as owned: it was missing during the
        // try-on, is there after the restart and goes again with this tap.
        game.Tap("HatNone/Equip");
        Assert.Empty(Look);
        Assert.False(game.IsOnScreen("Keepsakes/HatBeret"));
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Level Unit"));
    }

    [Fact]
    public void OutfitsAreListedWornThenOwnedThenForSaleAndBelongToTheirRoom()
    {
        // The crown is worn and the frog only owned, so the list has one hat of each kind to put
        // in order before the beret, which is for sale.
        using var game = TestGame.Journey(prepare: save => Dress(save.InRoom(1), "HatFlowerCrown").UnlockSkin("HatFrog"));

        Assert.Equal(["HatNone", "HatFlowerCrown", "HatFrog", "HatBeret"], Hats().Take(4));
        // Outfits are kept per room: in room 2 she wears nothing, and the crown and frog no longer
        // come ahead of the beret.
        RoomEvents.LoadRoom!(2);
        game.WaitForRoom();
        Assert.Empty(Look);
        Assert.Equal(["HatNone", "HatBeret"], Hats().Take(2));

        IEnumerable<string> Hats()
        {
            game.Tap("Outfits");
            game.Tap("Hat Tab");
            // The list is filled here because the query is lazy and would otherwise run after the
            // window has closed.
            var hats = game.Find("Hat List").GetAll<SkinRow>().Select(row => row.Definition.Id).ToList();
            game.Tap("Wardrobe Window/Close");
            return hats;
        }
    }

    [Theory]
    [InlineData("owned")]
    [InlineData("locked")]
    [InlineData("not for sale")]
    public void WhatIsNotForSaleIsRefusedEvenWithItsButtonUncovered(string reason)
    {
        // Plenty of coins, so that a refusal cannot come from the price.
        using var game = TestGame.Journey(prepare: save => save.InRoom(1, coins: "9B"));
        var skin = game.Definitions.Get<SkinDefinition>(reason == "locked" ? "JacketSailor" : "JacketCardigan");
        if (reason == "owned") game.Save.UnlockSkin(skin.Id);
        if (reason == "not for sale")
        {
            // A cost that starts with a dollar sign stands for words instead of a price. Parse has
            // to run again for the definition to take it up, and before the wardrobe is opened and
            // the row is looked at.
            skin.Cost = "$Only as a gift";
            skin.Parse();
        }

        game.Tap("Outfits");
        var row = Scenes.FindAll<SkinRow>().Single(row => row.Definition == skin);
        if (!skin.IsPurchasable) Assert.Equal("Only as a gift", row.LockedText.PlainText);
        (row.LockedOverlay.IsActive, row.BuyButton.Node.IsActive, row.Node.SiblingIndex) = (false, true, 0);
        // The overlay is off, the button is on and the row is first in its list, so the tap
        // reaches the button and the refusal has to come from the purchase itself.
        game.Tap(row.BuyButton);

        Assert.Empty(Look);
        Assert.True(Wallet.CanAfford(Currency.Coin, "9B"));
    }

    /// <summary>
    /// The sentences are written out rather than looked up, so that the grammar around a name is
    /// checked too: Spanish has "de Zoe" but "de la Abuelita".
    /// </summary>
    [Theory]
    [InlineData("en", "A present from Zoe at affection 3", "A present from Otto at affection 3", "A present from Granny at affection 4")]
    [InlineData("es", "Regalo de Zoe con 3 de cariño", "Regalo de Otto con 3 de cariño", "Regalo de la Abuelita con 4 de cariño")]
    public void AnOutfitThatANeighbourGivesSaysWhoGivesItAndWhen(string language, string raincoat, string strawHat, string bobbleHat)
    {
        using var game = TestGame.Journey(language, save => save.InRoom(1, pieces: 4));
        game.Tap("Outfits");
        game.Tap("Jacket Tab");
        game.ScrollTo("JacketRaincoat");
        game.Photo("wardrobe-present");
        Assert.Equal(raincoat, game.Read("JacketRaincoat/Lock"));

        game.Tap("Hat Tab");
        game.ScrollTo("HatStraw");
        Assert.Equal(strawHat, game.Read("HatStraw/Lock"));
        game.ScrollTo("HatBobble");
        game.Photo("wardrobe-present-hats");
        Assert.Equal(bobbleHat, game.Read("HatBobble/Lock"));
        Assert.False(game.IsOnScreen("HatBobble/Notification"));

        // Once given, the present is new in the wardrobe, and can be worn.
        RewardFactory.GetReward("unlockSkin(HatBobble)", "char_granny")!.Claim(manualClaim: true);
        // The present was claimed past the wardrobe, so the window is closed and opened again
        // before its list is checked.
        game.Tap("Wardrobe Window/Close");
        game.Tap("Outfits");
        game.Tap("Hat Tab");
        game.ScrollTo("HatBobble");
        Assert.True(game.IsOnScreen("HatBobble/Notification"));
        game.Tap("HatBobble/Equip");
        Assert.Equal(["HatBobble"], Look);
    }

    [Fact]
    public void APurchaseThatBringsALevelOpensOutfitsInOtherTabs()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1, coins: "9B"));
        var levels = LevelManager.Instance;
        game.Tap("Outfits");
        // Leaves the player short of the beret's level by half of what the cardigan brings. If the
        // level needs 1000, the total is 400 and the cardigan gives 100, the shortfall is 600 and
        // 550 is added; the total of 950 is still locked, and the purchase lifts it to 1050.
        var shortfall = levels.GetXp(levels.GetUnitLevel("HatBeret")) - levels.TotalXp;
        levels.AddBaseXp(shortfall - levels.GetUnitXp("JacketCardigan") / 2);
        Assert.False(levels.IsUnlocked("HatBeret"));

        game.Tap("JacketCardigan/Buy");
        Assert.False(game.IsOnScreen("JacketCardigan/Welcome"));
        // The window stays open from here on, so the hat tab has to take up the new level without
        // being reopened.
        game.Tap("Hat Tab");
        game.Tap("HatBeret/Buy");
        Assert.Equal(["JacketCardigan", "HatBeret"], Look);
    }

    [Fact]
    public void SheIdlesWithoutRepeatingHerselfAndWavesBack()
    {
        using var game = TestGame.Journey();
        var animations = Scenes.Find<GirlAnimations>()!;
        List<string> played = [];
        // Subscribed before the tap, so that the wave is the first entry in the list.
        animations.Skeleton.Completed += played.Add;

        game.Tap("Mirla");
        game.Photo("girl-wave");

        // A player at the game, with a hand on the mouse, so that the room does not settle and she keeps her whole chain.
        for (var second = 0; second < 300; second += 10)
        {
            game.MoveTo(new Vector2(100 + second, 300));
            game.Run(10);
        }

        Assert.Equal("wave", played[0]);
        // This holds both ways: each listed animation came up within the 300 seconds, and nothing
        // outside the two lists did.
        Assert.Equal(animations.IdleAnimations.Concat(animations.RandomAnimations).Order(), played.Distinct().Order());
        Assert.All(played.Zip(played.Skip(1)), pair =>
        {
            // No animation follows itself, and of two neighbours at least one is an idle, so two
            // of the random ones never come back to back.
            Assert.NotEqual(pair.First, pair.Second);
            Assert.Contains(animations.IdleAnimations, idle => idle == pair.First || idle == pair.Second);
        });
    }

    [Theory]
    [InlineData(1, "JacketCardigan", "HairPlaits", "BottomsJeans", "HatNightcap")]
    [InlineData(2, "JacketRaincoat", "HairBob", "BottomsShorts", "HatFrog")]
    [InlineData(3, "JacketSailor", "HairPonytail", "BottomsTartan", "HatStraw")]
    [InlineData(4, "JacketPuffer", "HairCurls", "BottomsPyjamas", "HatBobble")]
    public void TheWardrobeLeavesHerInView(int room, params string[] outfits)
    {
        using var game = TestGame.Journey(prepare: save => Dress(save.InRoom(room, coins: "12A", pieces: 16), outfits));
        game.Photo($"girl-room{room}");
        game.Tap("Outfits");
        // The room number also picks the tab, counted from one, so the four cases open four
        // different categories.
        game.Tap($"{game.Definitions.SkinCategories[room - 1].Id} Tab");
        game.Photo($"wardrobe-room{room}");

        var girl = Screen.RectOf(game.Find("Mirla"));
        // Heights grow upwards on the screen: her feet must be above the window's ribbon, and her
        // head below the lower edge of the coin counter.
        Assert.InRange(girl.Bottom, Screen.RectOf(game.Find("Wardrobe Window/Ribbon")).Top, Screen.Height);
        Assert.InRange(girl.Top, 0, Screen.RectOf(game.Find("Coin Counter")).Bottom);

        // The camera brings a busy corner behind the income, so its words stand on a backing of their own.
        var income = game.Find("Coin Counter/Income").Get<Text>()!;
        // Measures the words as drawn, not the node that holds them; the backing is then allowed
        // one unit of slack.
        var words = Screen.RectOf(income.Node, income.Bounds);
        Assert.True(Screen.RectOf(game.Find("Coin Counter/Income Backing")).Grown(1).Contains(words));
    }

    [Fact]
    public void TheQuickUpgradeStepsAsideWhileTheRoomIsUpAndComesBackWithItsOffer()
    {
        using var game = TestGame.Journey(prepare: save => save.AtLevel(30).InRoom(1, pieces: 8));
        HubEvents.UnlockAnimal!(game.Definitions.GetAnimalDefinition("FoxChair"), true);
        game.Give(Currency.Coin, new IdleNumber(1e12));
        game.Run(2);
        // Taken before the wardrobe opens, to be compared exactly once it has closed: the card
        // must return to the same place with the same offer.
        var (offer, home) = (game.Read("Quick Upgrade"), Screen.RectOf(game.Find("Quick Upgrade")));

        game.Tap("Outfits");
        game.Photo("wardrobe-pets", settleSeconds: 1);
        Assert.False(game.IsOnScreen("Quick Upgrade"));

        game.Tap("Wardrobe Window/Close");
        game.Run(1);
        Assert.Equal(offer, game.Read("Quick Upgrade"));
        Assert.Equal(home, Screen.RectOf(game.Find("Quick Upgrade")));
    }

    // The hanging pieces of the attic's walls hang clear of the pet's card in the corner and of its advice.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheAtticsHangingPiecesKeepClearOfTheQuickUpgradeAndItsAdvice(string language)
    {
        using var game = WithTheCatAdvised(language, pieces: 13);
        game.Photo("room-hanging-pieces-and-advice");
        var (card, advice) = (Screen.RectOf(game.Find("Quick Upgrade")), Screen.RectOf(game.Find("Advice Note")));
        foreach (var piece in (string[])["Upgrade 8", "Upgrade 13"])
        {
            // A piece that is not on screen would keep clear of the card without proving anything.
            Assert.True(game.IsOnScreen(piece));
            var hanging = Screen.RectOf(game.Find(piece));
            Assert.False(hanging.Overlaps(card) || hanging.Overlaps(advice), $"{piece} hangs behind the pet's card or its advice.");
        }
    }

    // The attic with some of its pieces and a cat whose next level is worth having, which the card beside it says.
    static TestGame WithTheCatAdvised(string language, int pieces)
    {
        var game = TestGame.Journey(language, save => save.InRoom(1, coins: 30, pieces: pieces));
        // The caller owns the game that comes back and disposes of it; this step sets up the cat
        // and makes sure that the advice is showing before a test relies on it.
        return game.OrDispose(() =>
        {
            HubEvents.UnlockAnimal!(game.Definitions.GetAnimalDefinition(StartupTutorialPath.Cat), true);
            game.Run(2);
            Assert.True(game.IsOnScreen("Advice Note"));
        });
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheAdviceBesideTheQuickUpgradeStepsAsideWithIt(string language)
    {
        using var game = WithTheCatAdvised(language, pieces: 2);

        game.Tap("Outfits");
        game.Photo("wardrobe-advice-aside", settleSeconds: 1);
        Assert.False(game.IsOnScreen("Advice Note"));
        game.Tap("Wardrobe Window/Close");
        game.Run(1);
        Assert.True(game.IsOnScreen("Advice Note"));

        // Closing the game with the wardrobe open takes everything off the screen at once.
        game.Tap("Outfits");
        // Restarts with the window still open, so the advice returns only if having stepped aside
        // is not carried into the new session.
        game.Restart();
        game.Run(2);
        Assert.True(game.IsOnScreen("Advice Note"));
    }

    // Advice that comes up while the room is up, when a pet can earn more, steps aside as far as it reaches.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AdviceThatComesWhileTheWardrobeIsUpIsAsideToo(string language)
    {
        using var game = TestGame.Journey(language, save => save.InRoom(1, coins: 30, pieces: 2));
        game.Tap("Outfits");
        game.Run(1);
        // The cat comes after the window is up, the reverse of WithTheCatAdvised, so the note
        // appears when there is no opening left to push it aside.
        HubEvents.UnlockAnimal!(game.Definitions.GetAnimalDefinition(StartupTutorialPath.Cat), true);
        game.Photo("wardrobe-advice-comes-aside", settleSeconds: 2);
        var advice = Scenes.Roots.SelectMany(root => root.Tree()).Single(node => node is { Name: "Advice Note", IsActiveInTree: true });
        // The left edge of the screen is zero, so a negative right edge puts the whole note
        // outside it.
        Assert.True(Screen.RectOf(advice).Right < 0, "The advice peeps in at the edge.");
    }

    [Fact]
    public void EveryOutfitChangesHerLook()
    {
        using var game = TestGame.Journey();
        var outfits = game.Definitions.Skins.Where(skin => !skin.IsNoSkin).ToList();
        var gallery = Ui.Grid(5, 360, outfits.Select(Portrait)).Filling(new Edges(0, 10));
        Camera.Main!.Node.Add(Ui.Canvas("Gallery", UiOrder.Cover, new Box(Palette.Paper).Filling(), gallery));
        game.Photo("outfits");

        // The rig must have a skin named by category and id for each outfit; whether it looks
        // right is left to the photo.
        Assert.All(outfits, skin => Assert.Contains($"{skin.Category}/{skin.Id}", Rig.Load("Mirla")!.Skins));

        static Node Portrait(SkinDefinition skin)
        {
            var figure = new Skeleton { Rig = Rig.Load("Mirla") }.Scaled(0.44f).At(0, -110);
            figure.SetSkins("default", $"{skin.Category}/{skin.Id}");
            return new Node(skin.Id).Holding(figure, Ui.Caption(skin.Name).Wide(210).At(0, -156));
        }
    }

    /// <summary>
    /// Unlocks and puts on the named outfits in the save's current room, so InRoom has to come
    /// first. The definitions are read from the shipped data because the save is prepared before
    /// there is a game to ask. A name that matches no skin is passed over silently. The same save
    /// is returned, for chaining.
    /// </summary>
    static SaveData Dress(SaveData save, params string[] outfits)
    {
        foreach (var skin in Definitions.ReadShipped().Skins.Where(skin => outfits.Contains(skin.Id)))
        {
            save.UnlockSkin(skin.Id);
            save.EquipSkin(skin.Category, skin.Id);
        }

        return save;
    }
}
