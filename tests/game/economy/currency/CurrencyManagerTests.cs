/*
 * Checks how balances change through HubEvents and are read back through Wallet, and how a room's
 * income builds up as time runs. The small tables given to the game hold round figures so that
 * each sum can be done by hand. Tests write straight into the save before they raise an event or
 * run the clock.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tests.Economy;

public sealed class CurrencyManagerTests : IDisposable
{
    readonly TestGame _game = TestGame.Core(tables: () => Tables.Playable(
        ("Rooms", """[{"Id":"Room1","Gen":"2"},{"Id":"Room2","Gen":"0.25"}]"""),
        ("Animals", """[{"Id":"cat","Income":"10*n"}]"""),
        ("Skins", """[{"Id":"beret","Gen":"5"}]"""),
        ("Upgrades", """[{"Id":"rug","Gen":"900"}]""")));

    public void Dispose() => _game.Dispose();

    // Each case starts with a balance of 5 out of 10, and 4 in the pool.
    [Theory]
    [InlineData("regular", 8, 10, 4)]
    [InlineData("regular", -7, 0, 2)]
    [InlineData("regular", -12, 0, -3)]
    [InlineData("extra", 20, 5, 24)]
    [InlineData("total", 8, 10, 7)]
    [InlineData("total", -3, 2, 4)]
    [InlineData("total", -8, 0, 1)]
    public void TheLimitAndThePoolShareAChange(string way, int change, int amount, int extra)
    {
        _game.Save.SharedCurrencyData = [new() { type = Currency.Energy, amount = 5, limit = 10, extra = 4 }];

        var add = way switch
        {
            "regular" => HubEvents.AddCurrency,
            "extra" => HubEvents.AddExtraCurrency,
            _ => HubEvents.AddCurrencyTotal,
        };
        add!(Currency.Energy, change);

        // A regular gain stops at the limit: 5 + 8 gives 10 and the rest is lost, while a total
        // gain passes the 3 left over to the pool. A loss drains the balance first, then the pool,
        // which may go below zero: 5 + 4 - 12 = -3.
        Assert.Equal((amount, amount + extra), (Wallet.Amount(Currency.Energy).ToInt(), Wallet.Total(Currency.Energy).ToInt()));
    }

    [Fact]
    public void AMissingRecordIsZeroWithoutALimit()
    {
        _game.Save.SharedCurrencyData.Clear();

        Assert.False(Wallet.TrySpend(Currency.Story, 1));
        HubEvents.AddCurrencyTotal!(Currency.Story, 3);
        Assert.True(Wallet.TrySpend(Currency.Story, 3));
        Assert.Equal(IdleNumber.Zero, Wallet.Total(Currency.Story));
    }

    [Fact]
    public void IncomeIsTheRoomItsPetsAndItsOutfitsTimesEveryBoost()
    {
        _game.Save.CurrentRoom = 1;
        var room = _game.Save.GetCurrentRoomData();
        (room.BoughtAnimals, room.AnimalLevels) = (["gone", "cat"], [9, 3]);
        (room.BoughtSkins, room.Upgrades) = (["beret", "lost"], ["rug"]);
        // Invoking an event with two subscribers returns the last result alone, so the expected
        // total holds only if each subscriber's factor is multiplied in.
        HubEvents.GetCurrencyMultipliers += _ => 2;
        HubEvents.GetCurrencyMultipliers += _ => 1.5f;

        _game.Run(2.5);

        // The base is 2 for the room, 10 * 3 for the cat and 5 for the beret, 37 in all. Ids
        // without a table row add nothing, and neither does the rug's Gen. Times 2 and 1.5 that is
        // 111 a second, paid for the two whole seconds in 2.5.
        Assert.Equal((37, 111, 222), (Wallet.BaseIncome.ToInt(), Wallet.Income.ToInt(), Wallet.Amount(Currency.Coin).ToInt()));
        Assert.Equal(IdleNumber.Zero, HubEvents.GetCurrencyGenerated!(Currency.Gem));
    }

    [Fact]
    public void FractionsGatherIntoACoinForTheCurrentRoomAlone()
    {
        _game.Save.CurrentRoom = 2;
        var gems = Wallet.Amount(Currency.Gem);

        // Three payments of 0.25 make 0.75, which still reads as zero; the fourth completes the
        // coin.
        _game.Run(3.5);
        Assert.Equal(IdleNumber.Zero, Wallet.Amount(Currency.Coin));
        _game.Run(1);
        Assert.Equal(1, Wallet.Amount(Currency.Coin).ToDouble());

        _game.Save.CurrentRoom = 1;
        Assert.Equal((IdleNumber.Zero, gems), (Wallet.Amount(Currency.Coin), Wallet.Amount(Currency.Gem)));
    }
}
