/*
 * Plays the pets window and the pets of the room through a simulated game, tapping nodes by name
 * and comparing the screen with the save. A test starts its own TestGame, often with a lambda that
 * puts the save into the state it needs, and the using disposes of it. The steps of a test build
 * on one another: the window stays on the pet last tapped until something else is tapped or
 * closed. Prices, levels and reward rows come from the definitions, while a few figures, such as
 * the 5 energy of a reward, are written out and have to match the shipped data.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Journeys;

public sealed class PetJourneys
{
    /// <summary>
    /// The id serves as the save's key, as the start of node names such as "CatBeanbag Cell" and as
    /// the end of the text key "Pet.CatBeanbag", so a change here moves all of them together.
    /// </summary>
    const string Cat = "CatBeanbag";

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AdoptSettleUpgradeClaimRenameAndPat(string language)
    {
        using var game = TestGame.Journey(language);
        // The first row for the cat sets the level that the upgrades below climb to, so it depends
        // on the order of the rows.
        var reward = game.Definitions.AnimalRewards.First(row => row.AnimalId == Cat);
        // With no offer at all the type is null, which also differs from AnimalSlot, so the check
        // passes for an empty card too.
        Assert.NotEqual(QuickUpgradeType.AnimalSlot, QuickUpgradeEvents.GetCurrentQuickUpgrade!()?.Type);
        game.Tap("Pets");
        game.Photo("pets-new");
        game.Tap("Beanbag Tab");
        game.Tap($"{Cat} Cell");
        game.Photo("pets-buy");

        // The pet on the stage is grey until adopted, as its cell is, and both colour in together.
        var (stage, cell) = (Scenes.Find<AnimalView>()!.PreviewGraphic, game.Find($"{Cat} Cell/Face").Get<Image>()!);
        Assert.Equal((1f, 1f), (stage.Material.Grayscale, cell.Material.Grayscale));
        game.Tap("Pet Pane/Buy");
        // Buying a pet does not place it: the room's list stays empty until Equip is tapped.
        Assert.Empty(game.Save.GetCurrentRoomData().EquippedAnimals);
        game.Run(1);
        Assert.Equal((0f, 0f), (stage.Material.Grayscale, cell.Material.Grayscale));
        game.Photo("pets-bought");
        game.Tap("Equip");

        // The button says what a level brings, since the level bar hardly moves for one, and covers nothing above it.
        var pet = game.Definitions.GetAnimalDefinition(Cat);
        // Adoption leaves the pet at level 1, so the gain on the button is the income at level 2
        // less that at level 1.
        var gain = pet.IncomeBalance.Evaluate(2) - pet.IncomeBalance.Evaluate(1);
        Assert.Contains(Loc.Format("Animal.Upgrade.Gain", $"+{gain}/s"), game.Read("Pet Pane/Upgrade"));
        var upgrade = Screen.RectOf(game.Find("Pet Pane/Upgrade"));
        Assert.False(Screen.RectOf(game.Find("Pet Pane/Income")).Overlaps(upgrade), "The income line runs into Upgrade.");
        Assert.True(upgrade.Contains(Screen.RectOf(game.Find("Pet Pane/Upgrade/Caption"))), "The gain spills off Upgrade.");
        game.Photo("pets-settled");

        // Giving the balance with its sign turned empties the purse, so the next tap on Upgrade
        // cannot be paid and the level has to stay at 1.
        game.Give(Currency.Coin, -Wallet.Amount(Currency.Coin));
        game.Tap("Pet Pane/Upgrade");
        Assert.Equal(1, game.Save.GetAnimalLevel(Cat));
        // The text holds a %amount placeholder. Comparing the part before it spares the test from
        // working out the missing sum.
        game.SaysOnTheButton("Pet Pane/Upgrade", Loc.Get("Common.Short").Split("%amount")[0]);
        game.Photo("pets-short", settleSeconds: 0.3);
        // The coins go in before the loop, which taps reward.Level - 1 times and so brings the pet
        // from level 1 to the reward's level.
        game.Give(Currency.Coin, game.Definitions.GetAnimalDefinition(Cat).GetPrice(reward.Level));
        for (var level = 1; level < reward.Level; level++) game.Tap("Pet Pane/Upgrade");
        Assert.True(game.IsOnScreen($"{Cat} Cell/Rewardable"));
        game.Photo("pets-claim");
        // Noted before the claim, since the gems are compared once the flying pieces have landed.
        var gems = game.Has(Currency.Gem);
        game.Tap($"Reward {reward.Level}/Claim");
        Assert.False(game.IsOnScreen($"{Cat} Cell/Rewardable"));

        // What a track gives is seen flying to its counter, as coins are.
        Assert.True(game.IsOnScreen("Flying Piece"));
        game.Photo("pets-claim-flying", settleSeconds: 0.25);
        game.Run(1.5);
        Assert.False(game.IsOnScreen("Flying Piece"));
        Assert.True(game.Has(Currency.Gem) > gems);

        game.Tap("Rename");
        game.Photo("pets-rename");
        // The typed name has 15 characters and the first 12 are kept: 3 for the opening tag, 4 for
        // the name, 4 for the closing tag and one W. The tags count as plain letters and come back
        // unchanged when the name is read after the restart.
        game.Type("<b>Ñoño</b>WWWW");
        game.Tap("Confirm");
        game.Tap("Pets Window/Close");

        // The effect over the pet appears when its coins are ready, for which the game is given up
        // to 120 seconds. Tapping the bubble inside it collects them and takes the effect away.
        game.RunUntil(() => game.IsOnScreen($"{Cat}/Effect"), 120);
        game.Photo("pet-ready");
        game.Tap($"{Cat}/Effect/bubble");
        Assert.True(game.IsOnScreen("Flying Piece"));
        Assert.False(game.IsOnScreen($"{Cat}/Effect"));
        game.Photo("pet-patted", settleSeconds: 0.4);

        // What is checked from here on, the pet in the room, its name, its level and the claimed
        // reward, has to come out of the save.
        game.Restart();
        Assert.True(game.IsOnScreen(Cat));
        game.Tap("Pets");
        Assert.True(game.IsOnScreen("Pet Pane/Upgrade"), "The window opens on a pet that the room does not have.");
        game.Tap($"{Cat} Cell");
        Assert.Equal(("<b>Ñoño</b>W", $"Lv{reward.Level}"), (game.Read("Pet Pane/Name"), game.Read("Pet Pane/Level")));
        Assert.True(game.IsOnScreen($"Reward {reward.Level}/Claimed"));

        game.Tap("Rename");
        // As many backspaces as the longest name has letters empty the field whatever it holds.
        // Confirming an empty name gives the pet its translated default name again.
        for (var i = 0; i < RenameAnimalWindow.MaxNameLength; i++) game.Press(Key.Backspace);
        game.Press(Key.Enter);
        Assert.Equal(Loc.Get($"Pet.{Cat}"), game.Read("Pet Pane/Name"));
    }

    // A level that reaches a reward below the rows in view brings the list round to the first that waits, and energy that a
    // reward gives near the limit is kept whole.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ARewardReachedBelowTheRowsInViewComesIntoViewAndPaysInFull(string language)
    {
        // Read before the game exists, because the lambda that prepares the save already needs the
        // levels. The test uses the first four, so the cat must have at least four reward rows.
        var goals = Definitions.ReadShipped().AnimalRewards.Where(row => row.AnimalId == Cat).Select(row => row.Level).ToList();
        using var game = TestGame.Journey(language, save =>
        {
            // The three lists run side by side, one entry for each bought pet. The cat stands one
            // level below its third reward with the first one claimed, so a single upgrade leaves
            // the second and the third waiting.
            var room = save.InRoom(1, coins: "900A").GetCurrentRoomData();
            (room.BoughtAnimals, room.AnimalLevels, room.UnlockedAnimalRewards) = ([Cat], [goals[2] - 1], [[goals[0]]]);
        });
        game.Tap("Pets");
        game.Tap($"{Cat} Cell");
        game.Run(0.5);
        game.Tap("Pet Pane/Upgrade");
        game.Run(1);
        AssertInView(goals[1]);
        AssertInView(goals[2]);
        game.Photo("pets-reward-in-view");

        // Both are claimed so that the fourth reward is the next one waiting when the list comes
        // round again.
        game.Tap($"Reward {goals[1]}/Claim");
        game.Tap($"Reward {goals[2]}/Claim");
        var limit = Wallet.Limit(Currency.Energy).ToDouble();
        // Give takes a difference, so this leaves the energy exactly 3 below the limit, whatever
        // the claims have added.
        game.Give(Currency.Energy, limit - 3 - game.Has(Currency.Energy));
        while (game.Save.GetAnimalLevel(Cat) < goals[3]) game.Tap("Pet Pane/Upgrade");
        game.Run(1);
        AssertInView(goals[3]);
        game.Tap($"Reward {goals[3]}/Claim");
        game.Run(2);
        // The reward is worth 5 energy, so the counter ends 2 above the limit. Cutting it off at
        // the limit would lose those 2.
        Assert.Equal(limit + 5 - 3, game.Has(Currency.Energy));

        // The whole row has to lie inside the list, with 2 units of slack at the edges. It is a
        // local function because it needs this test's game.
        void AssertInView(int goal) => Assert.True(Screen.RectOf(game.Find("Rewards")).Grown(2)
            .Contains(Screen.RectOf(game.Find($"Reward {goal}"))), $"The reward at {goal} is out of view.");
    }

    /// <summary>
    /// Typing in the name field is judged by whether the field moves: accepted letters leave it
    /// still, refused ones shake it and replace the question with a note.
    /// </summary>
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ANameKeepsTheLettersThatCanBeDrawnAndShakesOffTheRest(string language)
    {
        using var game = TestGame.Journey(language, save =>
        {
            // The cat has claimed nothing, yet it still needs its own empty list of rewards, since
            // the lists are matched by position.
            var room = save.InRoom(1).GetCurrentRoomData();
            (room.BoughtAnimals, room.AnimalLevels, room.UnlockedAnimalRewards) = ([Cat], [1], [[]]);
        });
        game.Tap("Pets");
        game.Tap($"{Cat} Cell");
        game.Tap("Rename");
        var field = game.Find("Name Field");
        // The resting place is what both checks compare with, three steps after the typing, while
        // a shake would still be under way.
        var rest = field.Position;

        game.Type("Zoë");
        game.Step(3);
        Assert.Equal(rest, field.Position);

        // An emoji and three scripts are refused together, and the name confirmed at the end is
        // still the "Zoë" typed before them.
        game.Type("🐈‍⬛ שלום مرحبا 你好");
        game.Step(3);
        Assert.NotEqual(rest, field.Position);
        Assert.Equal(Loc.Get("Animal.Rename.Refused"), game.Read("Rename Window/Question"));
        game.Photo("pets-rename-refused");

        // The note says its piece and gives the question back.
        game.Run(RenameAnimalWindow.RefusalSeconds + 0.5);
        Assert.Equal(rest, field.Position);
        Assert.Equal(Loc.Get("Animal.Rename.Question"), game.Read("Rename Window/Question"));
        game.Tap("Confirm");
        Assert.Equal("Zoë", game.Save.GetCurrentRoomData().AnimalNames[Cat]);
    }

    /// <summary>
    /// Three locked pets give three different reasons: the dog is a gift, the hedgehog waits for a
    /// level and the fox for the chair slot. Reaching the fox's level then has to clear the lock
    /// both in the room and in the window.
    /// </summary>
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void WhatIsLockedSaysWhatOpensIt(string language)
    {
        using var game = TestGame.Journey(language);
        game.Tap("Pets");
        game.Tap("DogCarpet Cell");
        Assert.Equal(Loc.Get("Pet.DogCarpet.Gift"), game.Read("Lock Text"));
        game.Photo("pets-gift");
        game.Tap("HedgehogBeanbag Cell");
        Assert.Contains($"{LevelManager.Instance.GetUnitLevel("HedgehogBeanbag")}", game.Read("Lock Text"));
        game.Tap("FoxChair Cell");
        Assert.Contains(Loc.Get("Slot.Chair"), game.Read("Lock Text"));
        game.Tap("Chair Tab");
        game.Photo("pets-slot-locked");
        Assert.True(game.IsOnScreen("Level Lock"));
        Assert.False(game.IsOnScreen("Slot Chair"));

        game.Tap("Pets Window/Close");
        // Adds the experience that belongs to the fox's level. The window is closed first because
        // the new slot is seen appearing in the room.
        LevelManager.Instance.AddBaseXp(LevelManager.Instance.GetXp(LevelManager.Instance.GetUnitLevel("FoxChair")));
        game.RunUntil(() => game.IsOnScreen("Slot Chair"));
        game.Photo("slot-poof", settleSeconds: 0.35);
        game.Tap("Pets");
        game.Tap("Chair Tab");
        Assert.True(game.IsOnScreen("Pet Pane/Buy"));
        Assert.False(game.IsOnScreen("Level Lock"));
    }

    // The last pet is adopted for story tokens: the stories are told by then, and the gems buy the tokens that it waits for.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheLastPetWaitsForTokensThatTheGemsBuy(string language)
    {
        const string Panda = "RedPandaTreehouse";
        using var game = TestGame.Journey(language, save =>
        {
            save.Unlocking(Panda).InRoom(4);
            save.StoryData.CompletedEpisodes.AddRange(Definitions.ReadShipped().Episodes.Select(episode => episode.Id));
        });
        var price = game.Definitions.GetAnimalDefinition(Panda).BuyPrice!;
        Assert.Equal(Currency.Story, price.Currency);
        // Leaves the player one token short, with exactly the gems that the book costs. Since one
        // book then brings the tokens to the price, it is worth a single token: price - 1 + 1.
        game.Give(Currency.Story, price.Amount - 1 - game.Has(Currency.Story));
        game.Give(Currency.Gem, game.Definitions.GetVariable("StoryBook").Int - game.Has(Currency.Gem));
        game.Run(1.5);
        Assert.True(game.IsOnScreen("Story Counter/Notification"));

        // The book lands beyond the counter's limit, in the extra pool, and pays for the pet all the same.
        game.Tap("Story Counter");
        game.Tap("StoryBook/Buy");
        game.Run(3);
        Assert.Equal(price.Amount.ToDouble(), game.Has(Currency.Story));
        game.Tap("Story Store/Close");
        game.Run(1.5);
        // By now the gems are spent and the tokens meet the price, so the counter has nothing left
        // to point at.
        Assert.False(game.IsOnScreen("Story Counter/Notification"));
        game.Tap("Pets");
        game.Tap("Treehouse Tab");
        game.Tap($"{Panda} Cell");
        game.Photo("pets-for-tokens");
        game.Tap("Pet Pane/Buy");
        Assert.True(game.Save.IsAnimalUnlocked(Panda));
        // The price takes the whole balance, so the token in the extra pool has been spent along
        // with those in the counter.
        Assert.Equal(0, game.Has(Currency.Story));
    }

    // Between the level that gives a chair and the level bar saying so, the quick card offers it: as free, not at a price of 0.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AChairThatALevelGivesIsOfferedAsFree(string language)
    {
        using var game = TestGame.Journey(language);
        var isTaken = false;
        // The offer is raised by hand, which spares the test from catching that short moment in
        // play. Its callback only sets a flag, so the tap is proved without a slot being bought.
        QuickUpgradeEvents.OnUpdateQuickUpgrade!(new(QuickUpgradeType.AnimalSlot, "Chair", 0, () => isTaken = true));
        Assert.Equal(Loc.Get("QuickUpgrade.Free"), game.Read("Quick Upgrade/Cost"));
        game.Photo("slot-free-offer");
        game.Tap("Quick Upgrade");
        Assert.True(isTaken);

        // 1500 is written as 1.5A, with a decimal comma in Spanish. Only the end is compared,
        // since other text stands before the cost.
        QuickUpgradeEvents.OnUpdateQuickUpgrade!(new(QuickUpgradeType.AnimalSlot, "Chair", 1500, () => { }));
        Assert.EndsWith(language == "es" ? " 1,5A" : " 1.5A", game.Read("Quick Upgrade/Cost"));
    }

    /// <summary>
    /// Labels are checked three times for each pet, since the pane changes when a pet is bought and
    /// again when it is equipped.
    /// </summary>
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void EveryPetFitsThePane(string language)
    {
        using var game = TestGame.Journey(language, save => save.AtLevel(30).InRoom(4));
        // OfType drops the pets without a price. One gift is made for each price, so pets that
        // share a currency do not use up each other's money.
        foreach (var price in game.Definitions.Animals.Select(pet => pet.BuyPrice).OfType<Price>())
            game.Give(price.Currency, price.Amount);
        // The dog is a gift with no purchase to tap through, so it is unlocked by the event before
        // Equip is reached.
        HubEvents.UnlockAnimal!(game.Definitions.GetAnimalDefinition("DogCarpet"), true);
        game.Tap("Pets");
        foreach (var pet in game.Definitions.Animals)
        {
            game.Tap($"{pet.Id} Cell");
            game.CheckLabels();
            if (pet.IsPurchasable) game.Tap("Pet Pane/Buy");
            game.CheckLabels();
            game.Tap("Equip");
            game.CheckLabels();
        }

        var topLevel = game.Definitions.GetAnimalDefinition(Cat).MaxLevel;
        // The level is written straight into the save at the cat's index, which spares the climb.
        // Together with a name of nothing but W at full length it makes a wide case for the pane.
        game.Save.GetCurrentRoomData().AnimalLevels[game.Save.GetAnimalIndex(Cat)] = topLevel;
        HubEvents.RenameAnimal!(Cat, new string('W', RenameAnimalWindow.MaxNameLength));
        game.Tap("All Tab");
        game.Tap($"{Cat} Cell");
        game.Photo("pets-top-level");
        // At the top level there is nothing left to buy, so neither the button nor the mark on the
        // cell may show.
        Assert.False(game.IsOnScreen("Pet Pane/Upgrade") || game.IsOnScreen($"{Cat} Cell/Upgradable"));
    }

    /// <summary>
    /// Goes through the pets in turns, so that each category has one pet in the room at a time.
    /// </summary>
    [Theory, InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void EveryPetHasItsPlaceInEveryRoom(int room)
    {
        using var game = TestGame.Journey(prepare: save => save.AtLevel(30).InRoom(room, pieces: 16));
        var queues = game.Definitions.Animals.GroupBy(pet => pet.Category);
        // Index numbers the pets within their category, and grouping by that number makes the
        // turns: turn 0 holds the first pet of each category, turn 1 the second, and so on.
        foreach (var turn in queues.SelectMany(pets => pets.Index()).GroupBy(pet => pet.Index))
        {
            foreach (var (_, pet) in turn)
            {
                HubEvents.UnlockAnimal!(pet, false);
                HubEvents.EquipAnimal!(pet);
            }

            // Running for the longest cooldown of the turn makes the coins of its slower pets
            // ready too.
            game.Run(turn.Max(pet => pet.Item.Cooldown));
            game.Photo($"room{room}-pets-{turn.Key + 1}");
            // The count matches only if the pets of the turn before have given up their places.
            Assert.Equal(turn.Count(), Animal.Animals.Count(pet => pet.IsLive));
            var radio = Screen.RectOf(Scenes.FindAll<RadioDefinition>().Single().Node);
            foreach (var (_, pet) in turn)
            {
                var bubble = Screen.RectOf(game.Find($"{pet.Id}/Effect").GetAll<Image>().First().Node);
                Assert.False(bubble.Overlaps(radio), $"{pet.Id}'s coins cover the radio.");
                // Here the tap goes to the pet itself instead of its bubble, and that has to
                // collect the coins as well.
                game.Tap(pet.Id);
                Assert.False(game.IsOnScreen($"{pet.Id}/Effect"));
            }
        }
    }

    /// <summary>
    /// Sets each pet's rig on a stage with its name below and photographs the sheet. It asserts
    /// nothing, so the picture is there to be looked at.
    /// </summary>
    [Fact]
    public void AllPetsSitForOnePicture()
    {
        using var game = TestGame.Journey();
        var sitters = game.Definitions.Animals.Select(pet => new Node(pet.Id).Holding(
            new Image("Windows/pet-stage").Scaled(0.9f),
            new Skeleton { Rig = Rig.Load(pet.Id) }.Scaled(1.17f).At(0, -106),
            Ui.Heading(pet.Name).Sized(320, 60).At(0, -190)));
        Scenes.Roots.First().Add(Ui.Canvas("Sheet", UiOrder.Cover,
            new Box(Palette.Paper).Filling(), Ui.Grid(3, 440, sitters).Filling(40)));
        game.Photo("pets-sheet");
    }

    /// <summary>
    /// A paid treat lifts the cat to its first reward's level in one step. Without gems the same
    /// Yes leads to the shortage window, whose own Yes asks for the store.
    /// </summary>
    [Fact]
    public void TheTreatWindowSellsTheJumpOrPointsToTheStore()
    {
        using var game = TestGame.Journey();
        var (cat, treat) = (game.Definitions.GetAnimalDefinition(Cat), Scenes.Find<SuperTreatWindow>()!);
        HubEvents.UnlockAnimal!(cat, false);
        treat.Show(cat);
        game.Photo("pets-treat");
        game.Tap("Yes");
        Assert.Equal(game.Definitions.AnimalRewards.First(row => row.AnimalId == Cat).Level, game.Save.GetAnimalLevel(Cat));

        List<WindowId> opened = [];
        // Listening starts after the first sale, so the list holds just what the second round
        // opens, which has to be the premium store once.
        WindowEvents.ShowWindow += opened.Add;
        game.Give(Currency.Gem, -Wallet.Amount(Currency.Gem));
        treat.Show(cat);
        game.Run(1);
        game.Tap("Yes");
        Assert.True(game.IsOnScreen("Shortage"));
        game.Tap("Yes");
        Assert.Equal([WindowId.Premium], opened);
    }
}
