using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Minigames;

namespace Nooklane.Tests.Economy;

public sealed class ThousandsNoteTests
{
    // A Spanish reader takes a point for a thousands separator, so a short number there has none at all.
    [Theory]
    [InlineData("en", 1500, "1,500")]
    [InlineData("en", 999.6, "1,000")]
    [InlineData("en", 12_500_000, "12,500,000")]
    [InlineData("es", 1500, "1500")]
    [InlineData("es", 12_500_000, "12 500 000")]
    [InlineData("es", 999, "999")]
    public void AWholeAmountIsGroupedAsItsLanguageGroupsIt(string language, double amount, string written)
    {
        using var game = TestGame.Journey(language);
        Assert.Equal(written, ThousandsNote.Whole(amount));
    }

    // Each letter is told once, as the coins run past where it begins; one passed while away is not news.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheCounterSaysWhatAAndThenBStandFor(string language)
    {
        using var game = TestGame.Journey(language);
        // The balance is the example, as the counter beside the note shows it.
        var mark = Loc.Numbers.NumberDecimalSeparator;
        string[] said =
        [
            Loc.Format("Counter.Coin.Thousands", $"2{mark}251A", ThousandsNote.Whole(2251)),
            Loc.Format("Counter.Coin.Millions", "2B", ThousandsNote.Whole(2000) + "A"),
        ];
        foreach (var (coins, line) in new (IdleNumber, string)[] { ("2.25A", said[0]), ("2B", said[1]) })
        {
            // The note hears of a gain as the wallet does, and sees the new balance at the next one.
            Wallet.Add(Currency.Coin, coins - Wallet.Amount(Currency.Coin));
            Wallet.Add(Currency.Coin, 1);
            game.Run(0.5);
            Assert.Equal(line, game.Read("Thousands Note"));
            if (line == said[1]) game.Photo("counters-b-is-a-thousand-a");
            game.Run(ThousandsNote.Seconds);
            Assert.False(game.IsOnScreen("Thousands Note"));
        }

        Assert.NotNull(game.Save.GetVariable(ThousandsNote.MillionsKey));
        Wallet.Add(Currency.Coin, "1A" - Wallet.Amount(Currency.Coin));
        Wallet.Add(Currency.Coin, "3B" - Wallet.Amount(Currency.Coin));
        Wallet.Add(Currency.Coin, 1);
        game.Run(0.5);
        Assert.False(game.IsOnScreen("Thousands Note"));
    }

    // A game's counter is in view while the room's is not, and says it there, once.
    [Fact]
    public void AGameSaysItOnItsOwnCounter()
    {
        using var game = TestGame.Journey(prepare: save => save.Unlocking(MinigameIds.Quiz));
        game.Tap("Play");
        game.Tap("quiz/Play Game");
        game.RunUntil(() => game.IsOnScreen("QuizAnimals") && !game.IsOnScreen("Cover"));
        Wallet.Add(Currency.Coin, 990 - Wallet.Amount(Currency.Coin));
        Wallet.Add(Currency.Coin, 20);
        game.Run(0.5);
        var coins = Wallet.Amount(Currency.Coin).Shown;
        Assert.Equal(Loc.Format("Counter.Coin.Thousands", coins, ThousandsNote.Whole(coins.ToDouble())), game.Read("Thousands Note"));
        game.Photo("quiz-menu-a-is-a-thousand");
        game.Run(ThousandsNote.Seconds);
        Assert.False(game.IsOnScreen("Thousands Note"));
        Assert.NotNull(game.Save.GetVariable(ThousandsNote.SaveKey));
    }
}
