using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tests.Economy;

public sealed class CounterTests
{
    /// <summary>The counters land on the balance as its text gives it, the energy's with its limit after it.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void ACounterShowsTheBalanceAndTheLimit(string language)
    {
        using var game = TestGame.Completed();
        Loc.Language = language;
        HubEvents.AddCurrency!(Currency.Gem, new IdleNumber(1.5, 3) - Wallet.Amount(Currency.Gem));
        HubEvents.AddCurrency!(Currency.Energy, 27 - Wallet.Amount(Currency.Energy));
        game.Run(seconds: 2);

        var limit = Wallet.Limit(Currency.Energy).ToInt();
        Assert.Equal(language == "es" ? "1,5A" : "1.5A", Shown("Gem Counter"));
        Assert.True(limit > 0);
        Assert.Equal($"{Wallet.Total(Currency.Energy)} / {limit}", Shown("Energy Counter"));

        string Shown(string counter) => game.Find(counter).Get<CurrencyUI>()!.Text.PlainText;
    }

    // Below its bar the energy counter says every second how the bar fills again, and that costs nothing at rest.
    [Fact]
    public void TheEnergyNoteBelowTheBarMakesNoGarbage()
    {
        using var game = TestGame.Completed();
        HubEvents.AddCurrencyTotal!(Currency.Energy, 14 - Wallet.Total(Currency.Energy));
        game.Run(seconds: 2);
        var note = game.Find("Energy Counter/Extra").Get<Text>()!;
        Assert.NotEqual("", note.PlainText);

        var tick = AppEvents.OneSecondTick!;
        Assert.Equal(0, Garbage.Made(() =>
        {
            for (var second = 0; second < 50; second++) tick();
        }));
    }
}
