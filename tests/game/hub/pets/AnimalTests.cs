/*
 * Plays the pet rules through the handlers behind HubEvents, against small made-up tables instead
 * of the shipped ones. InTheAttic has to come first in a test: it starts the game whose tables and
 * save Row and Own then read through App. Own puts pets straight into the save at a chosen level,
 * after which a test raises an event or taps a pet and compares balances, levels and what is on
 * screen. The expected numbers come from the formulas in Rows, where n is the pet's level, and
 * from a start with no coins and 10 gems.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Hub;

/// <summary>The rules of pets, on three that share the beanbag and one on the carpet.</summary>
public sealed class AnimalTests
{
    const string Cat = "CatBeanbag", Bunny = "BunnyBeanbag", Hedgehog = "HedgehogBeanbag", Dog = "DogCarpet";

    [Fact]
    public void OneTapPaysForTheWholeCategoryOncePerCooldown()
    {
        using var game = InTheAttic();
        List<(Currency, double)> paid = [];
        HubEvents.CurrencyClaimed += (_, currency, amount, _, _) => paid.Add((currency, amount.ToDouble()));
        Own((Cat, 4), (Bunny, 2), (Hedgehog, 1), (Dog, 1));
        RewardManager.AddClickRewardChance(Bunny, Currency.Story, 100, 2);
        RewardManager.AddClickRewardChance(Cat, Currency.Gem, 0, 1);
        HubEvents.EquipAnimal!(Row(Cat));

        // Equipping starts the cooldown, so a tap straight afterwards pays nothing.
        game.Tap(Cat);
        Assert.Empty(paid);

        game.Run(10);
        game.Tap(Cat);
        game.Tap(Cat);
        // The second tap falls in the new cooldown and adds nothing. Coins are the cat's level 4
        // times its Gain of 100, plus 14, the bunny's Income of 7*2; the hedgehog has no Income.
        // Energy is 1 from the cat and 2 from the hedgehog. The bunny's story reward has a chance
        // of 100, the cat's gem a chance of 0, and the dog sits in another category.
        Assert.Equal([(Currency.Coin, 4 * 100 + 14), (Currency.Energy, 1 + 2), (Currency.Story, 2)], paid);
    }

    [Fact]
    public void SwappingPetsStartsTheWaitAgainButEquippingElsewhereDoesNot()
    {
        using var game = InTheAttic();
        Own((Cat, 1), (Bunny, 1), (Dog, 1));
        HubEvents.EquipAnimal!(Row(Cat));
        // Four seconds outlast the cat's Cooldown of 3, so its effect is up and must stay up when
        // the dog takes the carpet.
        game.Run(4);
        HubEvents.EquipAnimal(Row(Dog));
        Assert.True(game.IsOnScreen($"{Cat}/Effect"));

        HubEvents.EquipAnimal(Row(Bunny));
        Assert.False(game.IsOnScreen(Cat));
        HubEvents.EquipAnimal(Row(Cat));
        // 1.9 s is still inside the cooldown of 3, which began anew when the cat came back to the
        // beanbag.
        game.Run(1.9);
        Assert.False(game.IsOnScreen($"{Cat}/Effect"));
    }

    /// <summary>
    /// The cat costs 10 coins, so 9 buy nothing. The bunny's price is "4[G],99": four of the 10
    /// gems go and the 99 coins stay. The dog's "$Gift" cannot be bought with coins.
    /// </summary>
    [Theory]
    [InlineData(Cat, 9, false, 9, 10)]
    [InlineData(Cat, 10, true, 0, 10)]
    [InlineData(Bunny, 99, true, 99, 6)]
    [InlineData(Dog, 99, false, 99, 10)]
    public void BuyingTakesTheFirstCurrencyOfThePrice(string pet, int coins, bool isBought, int coinsLeft, int gemsLeft)
    {
        using var game = InTheAttic();
        game.Give(Currency.Coin, coins);
        HubEvents.BuyAnimal!(Row(pet), false);

        Assert.Equal(isBought, game.Save.IsAnimalUnlocked(pet));
        Assert.Equal((coinsLeft, gemsLeft), (game.Has(Currency.Coin), game.Has(Currency.Gem)));
    }

    /// <summary>
    /// From level 3 the price is 10*3 = 30 coins, so 29 are too few. Level 12 is the cat's
    /// MaxLevel, and level 0 means that it is not owned.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 4, 0)]
    [InlineData(3, 29, 3, 29)]
    [InlineData(12, 500, 12, 500)]
    [InlineData(0, 500, 0, 500)]
    public void AnUpgradeIsOfferedAndSoldOnlyWhenItCanBeHad(int level, int coins, int levelAfter, int coinsLeft)
    {
        using var game = InTheAttic();
        if (level > 0) Own((Cat, level));
        game.Give(Currency.Coin, coins);
        Assert.Equal(levelAfter > level, Offers(coins).Any());

        HubEvents.UpgradeAnimal!(Row(Cat));
        Assert.Equal((levelAfter, coinsLeft), (game.Save.GetAnimalLevel(Cat), game.Has(Currency.Coin)));
    }

    [Theory, InlineData(1, Cat), InlineData(2, Bunny)]
    public void TheQuickUpgradeOffersTheCheapestPetAndOfEqualsTheFirst(int catLevel, string offered)
    {
        using var game = InTheAttic();
        // The bunny is owned first, yet at equal prices of 10 the cat is offered, as in the order
        // of the table. At level 2 the cat costs 20 and the bunny wins.
        Own((Bunny, 1), (Cat, catLevel));
        Assert.Equal(offered, Offers(100).Single().Id);
    }

    /// <summary>
    /// From 3 to the reward at 5 costs 3+4 = 7 of the 10 gems. From 5 to 10 would cost 5+6+7+8+9 =
    /// 35, so nothing is bought, not even a part of the way. At 10 no reward lies ahead.
    /// </summary>
    [Theory, InlineData(3, 5, 3), InlineData(5, 5, 10), InlineData(10, 10, 10)]
    public void GemsJumpToTheNextRewardIfTheyCoverEveryLevelOnTheWay(int level, int levelAfter, int gemsLeft)
    {
        using var game = InTheAttic();
        Own((Cat, level));
        HubEvents.UpgradeAnimalToReward!(Row(Cat));

        Assert.Equal((levelAfter, gemsLeft), (game.Save.GetAnimalLevel(Cat), game.Has(Currency.Gem)));
    }

    [Fact]
    public void ARewardIsPaidOnceAndOnlyForAnOwnedPet()
    {
        using var game = InTheAttic();
        var reward = RewardFactory.GetReward("currencyReward(gems, 5)", Cat)!;
        HubEvents.ClaimAnimalReward!(Cat, 5, reward);
        Own((Cat, 5));
        HubEvents.ClaimAnimalReward(Cat, 5, reward);
        HubEvents.ClaimAnimalReward(Cat, 5, reward);

        // Of three claims only the middle one pays, 10 + 5: the first comes before the cat is
        // owned and the last is a repeat.
        Assert.Equal(15, game.Has(Currency.Gem));
        Assert.Equal([5], game.Save.GetCurrentRoomData().UnlockedAnimalRewards.Single());
    }

    // Energy near its limit: what the balance has no room for is kept over it, as bought energy is.
    [Fact]
    public void AGiftOfEnergyNearTheLimitIsPaidInFull()
    {
        using var game = InTheAttic();
        Own((Cat, 5));
        var limit = Wallet.Limit(Currency.Energy).ToDouble();
        // This leaves the balance 3 short of the limit. Of the 5 given, 3 fill it and 2 are kept
        // over it, which Has counts and Wallet.Amount does not.
        game.Give(Currency.Energy, limit - 3 - game.Has(Currency.Energy));
        HubEvents.ClaimAnimalReward!(Cat, 5, RewardFactory.GetReward("currencyReward(energy, 5)", Cat)!);

        Assert.Equal((limit + 2, limit), (game.Has(Currency.Energy), Wallet.Amount(Currency.Energy).ToDouble()));
    }

    [Fact]
    public void ASlotIsPaidForOnceAndShowsAndOneThatTheLevelGivesIsFree()
    {
        using var game = InTheAttic();
        Assert.Equal(["Treehouse", "Beanbag"], game.Save.SharedUnlockedAnimalSlots);
        HubEvents.UnlockAnimalSlot!("Chair", false, false);
        Assert.False(game.IsOnScreen("Slot Chair"));

        game.Give(Currency.Coin, 150);
        HubEvents.UnlockAnimalSlot("Chair", false, false);
        HubEvents.UnlockAnimalSlot("Chair", false, false);
        LevelManager.Instance.AddBaseXp("1B");
        // The chair is already bought, so the new level leaves the carpet slot as the single
        // offer.
        Offers(150).Single().OnUpgrade();

        // 150 less one payment of 70. A second charge for the chair, or the carpet's price of 5,
        // would leave less.
        Assert.Equal(80, game.Has(Currency.Coin));
        Assert.True(game.IsOnScreen("Slot Chair") && game.IsOnScreen("Slot Carpet"));
    }

    /// <summary>
    /// The reward rows list level 10 before level 5, so the next reward has to be found by its
    /// level and not by its place in the table.
    /// </summary>
    static DefinitionsData Rows() => Tables.Playable(
        ("Levels", """[{"Id":"L0","Level":0,"Xp":"0"},{"Id":"L1","Level":1,"Xp":"1B"}]"""),
        ("Level Units", """
            [{"Id":"U1","UnitId":"UnlockableAnimalSlotChair","UnlockLevel":1},
             {"Id":"U2","UnitId":"UnlockableAnimalSlotCarpet","UnlockLevel":1}]
            """),
        ("Unlockables", """[{"Id":"UnlockableAnimalSlotChair","Price":"70"},{"Id":"UnlockableAnimalSlotCarpet","Price":"5"}]"""),
        ("Animal Rewards", """[{"Id":"R10","AnimalId":"CatBeanbag","Level":10},{"Id":"R5","AnimalId":"CatBeanbag","Level":5}]"""),
        ("Animals", """
            [{"Id":"CatBeanbag","Category":"Beanbag","UnlockCost":"10","UpgradeCost":"10*n,n[G]","Income":"n",
              "Gain":"100,1[E]","MaxLevel":12,"Cooldown":3},
             {"Id":"BunnyBeanbag","Category":"Beanbag","UnlockCost":"4[G],99","UpgradeCost":"10*n","Income":"7*n",
              "Gain":"5%0[E]","MaxLevel":2,"Cooldown":5},
             {"Id":"HedgehogBeanbag","Category":"Beanbag","UnlockCost":"1","UpgradeCost":"1A","Gain":"9,2[E]","MaxLevel":2},
             {"Id":"DogCarpet","Category":"Carpet","UnlockCost":"$Gift","UpgradeCost":"1A","Income":"1A","MaxLevel":2}]
            """));

    static TestGame InTheAttic()
    {
        var game = TestGame.Core(tables: Rows, extras: () => [new RewardManager(), new AnimalUpgradesManager()]);
        game.Run(2);
        Scenes.Roots.First().Add(Animals.Build(new RoomArt("Rooms/attic")));
        RoomEvents.RoomLoadingComplete!();
        return game;
    }

    /// <summary>
    /// Calling a delegate with several handlers returns only the last one's answer, so each handler
    /// is asked separately. OfType drops the nulls of those with nothing to offer.
    /// </summary>
    static IEnumerable<QuickUpgradeData> Offers(IdleNumber coins) =>
        HubEvents.GetAvailableQuickUpgrade!.GetInvocationList()
            .Select(answer => answer.DynamicInvoke(coins)).OfType<QuickUpgradeData>();

    static AnimalDefinition Row(string id) => App.CurrentTables.GetAnimalDefinition(id);

    static void Own(params (string Id, int Level)[] pets)
    {
        foreach (var (id, level) in pets)
        {
            HubEvents.UnlockAnimal!(Row(id), false);
            // Unlocking appends the pet's level to the list, so the last entry is the one to
            // overwrite. A pet that is already owned must not be passed in.
            App.CurrentSave.GetCurrentRoomData().AnimalLevels[^1] = level;
        }
    }
}
