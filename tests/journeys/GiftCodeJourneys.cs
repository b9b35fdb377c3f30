/*
 * Drives the gift code window through a running TestGame: Enter opens it from the gem counter and
 * types a code, and each test then redeems it and reads the verdict on screen or the change in the
 * wallet. Enter leaves the code typed but not sent, so a test may submit it with the button or the
 * Enter key. One test inserts definitions of its own to compare kinds of payout; the others work
 * from the codes already in the game's definitions.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tests.Journeys;

public sealed class GiftCodeJourneys
{
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AWrongAnExpiredAGoodAndAUsedCode(string language)
    {
        using var game = TestGame.Journey(language);
        var gems = game.Has(Currency.Gem);
        // The expected gift comes from the definition itself, so a changed reward needs no change
        // here. Single throws if WELCOME is missing or listed twice.
        var gift = BalanceExpressionEvaluator.Evaluate(game.Definitions.RedeemCodes.Single(row => row.Code == "WELCOME").Reward);

        // Codes are matched by case: the lower-case spelling is wrong, and trying it must not use
        // up the real one, which still pays below.
        Assert.Equal("Wrong", Try("welcome"));
        Assert.Equal("Expired", Try("LASTWINTER"));
        Assert.Equal("Expired", Try("OPENHOUSE"));
        Assert.Null(Try("WELCOME"));
        // Restarting between the two tries proves that the use is kept in the save and not only in
        // memory.
        game.Restart();
        Assert.Equal("Used", Try("WELCOME"));
        // The balance is compared across the whole run, so a wrong, expired or used code that paid
        // anything would show here too.
        Assert.Equal(gems + gift.Evaluate(Currency.Gem, 0).ToDouble(), game.Has(Currency.Gem));

        string? Try(string code)
        {
            Enter(game, code);
            game.Tap("Redeem Code");
            game.Photo("gift-code");
            // Find returns null when none of the three messages is showing, and that is how a
            // success is told.
            return Array.Find(["Wrong", "Expired", "Used"], message => game.IsOnScreen($"Redeem Window/{message}"));
        }
    }

    [Fact]
    public void EachTypeOfCodePaysInItsOwnWay()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1));
        var (income, xp) = (Wallet.BaseIncome.ToDouble(), game.Save.Level.BaseXp);

        // Without a type the number is multiplied by the base income; the flat code below pays the
        // bare 60.
        Assert.Equal(60 * income, Gain(Currency.Coin, "60", "{}"));
        // The codes from here on are multiuse because Gain gives each of them the same name, TEST,
        // which the first call has already used.
        Assert.Equal(60, Gain(Currency.Coin, "60", """{"type":"flat","multiuse":true}"""));
        Assert.Equal(5, Gain(Currency.Energy, "5[E]", """{"multiuse":true}"""));
        Assert.Equal(0, Gain(Currency.Coin, "60", """{"type":"xp","multiuse":true}"""));
        Assert.Equal(xp + 60, game.Save.Level.BaseXp);

        Assert.Equal(7, Gain(Currency.Gem, "7[G]", """{"type":"unlock_all","multiuse":true}"""));
        Assert.All(Scenes.FindAll<UpgradeDefinition>(), piece => Assert.True(piece.Node.IsActive));
        game.Restart();
        Assert.All(game.Definitions.Animals, pet => Assert.Equal(pet.MaxLevel, game.Save.GetAnimalLevel(pet.ParsedId)));
        Assert.Equal(game.Definitions.Rooms.Count, game.Save.UnlockedRooms.Count);

        // Enter is pressed twice, and only the first may pay.
        double Gain(Currency currency, string reward, string metadata)
        {
            // Inserted at the front, the newest TEST stands before those left by earlier calls.
            var code = new RedeemCodeDefinition { Code = "TEST", Reward = reward, Available = 1, Metadata = metadata };
            code.Parse();
            game.Definitions.RedeemCodes.Insert(0, code);
            Enter(game, code.Code);

            // Income arrives as time passes, so the balance is read just after play time has moved
            // on, leaving the two key presses clear of the next payment.
            var tick = game.Save.PlayTime;
            game.RunUntil(() => game.Save.PlayTime > tick);
            var before = game.Has(currency);
            game.Press(Key.Enter);
            game.Press(Key.Enter);
            // Rounding drops the floating-point residue of the subtraction, so the callers can
            // compare exactly.
            return Math.Round(game.Has(currency) - before, 3);
        }
    }

    [Fact]
    public void ACodeThatCanBeUsedAgainPaysNoMoreThanWaitingASecond()
    {
        using var game = TestGame.Journey();

        Assert.All(game.Definitions.RedeemCodes.Where(code => code.Available != 0 && code.GetMeta<bool>("multiuse")), code =>
        {
            var gift = BalanceExpressionEvaluator.Evaluate(code.Reward);
            Assert.Equal("flat", code.GetMeta<string>("type"));
            Assert.Equal([Currency.Coin], gift.AvailableCurrencies);
            // A code that can be entered again and again must stay worthless as a source of
            // income: with a base income of 60, a flat 60 passes and 61 fails.
            Assert.True(gift.Evaluate(Currency.Coin, 0) <= Wallet.BaseIncome);
        });
    }

    [Fact]
    public void TheFieldTakesNoMoreThanTheLongestCodeCouldBe()
    {
        using var game = TestGame.Journey();
        var longest = game.Definitions.RedeemCodes.Max(code => code.Code.Length);

        Enter(game, new string('W', 10_000));
        game.Photo("gift-code-full");
        var typed = game.Find("Code").Get<TextInput>()!.Value;

        // The field must hold at least one letter more than the longest code, so an overlong entry
        // is not trimmed into a valid one. With a longest code of 10 letters, 11 to 20 are
        // accepted.
        Assert.InRange(typed.Length, longest + 1, 2 * longest);
    }

    /// <summary>
    /// Expects the room with no window open. The half second lets the window settle before letters
    /// are typed.
    /// </summary>
    static void Enter(TestGame game, string code)
    {
        game.Tap("Gem Counter");
        game.Tap("Gift Code");
        game.Run(0.5);
        game.Type(code);
    }
}
