/*
 * Checks the formulas behind prices and rewards, from a single expression up to a text that lists
 * several currencies. IdleNumberEvaluator works out one formula, while BalanceExpressionEvaluator
 * returns a balance that can be evaluated for a level n, singly or summed.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class BalanceTests : IDisposable
{
    public void Dispose() => Balance.StopFills();

    /// <summary>
    /// Rounding happens at each operator: 1.07^10 is 1.967, becomes 2, and gives 200. Powers group
    /// from the left, so 2^3^2 is 8^2 = 64. A number without an operator keeps its fraction, and a
    /// negative result becomes 0.
    /// </summary>
    [Theory]
    [InlineData("8/2*2", "2")]
    [InlineData("5-2+1", "2")]
    [InlineData("3/2", "2")]
    [InlineData("100*1.07^10", "200")]
    [InlineData("2^3^2", "64")]
    [InlineData("2^2.5", "8")]
    [InlineData("7^0", "1")]
    [InlineData("2 * (3 + 4)", "14")]
    [InlineData("(1+2)*(3+4)", "21")]
    [InlineData("((1+2)*(1+1))^2", "36")]
    [InlineData("1.5A*1.2345", "1.852A")]
    [InlineData("100*115^10/100^10", "405")]
    [InlineData("10^81/10^80", "10")]
    [InlineData("2-5", "0")]
    [InlineData("0.4", "0.4")]
    [InlineData("", "0")]
    public void EachOperatorHasItsRankAndEachStepRounds(string formula, string result) =>
        Assert.Equal(new IdleNumber(result), IdleNumberEvaluator.EvaluateMathExpression(formula));

    [Theory]
    [InlineData("2^5C")]
    [InlineData("(10^9A)^9A")]
    [InlineData("5/0")]
    [InlineData("(1+2")]
    [InlineData("1+2)")]
    [InlineData("3*")]
    public void ABrokenFormulaIsZeroAndLogged(string formula)
    {
        using var log = new LogCapture();

        Assert.Equal(IdleNumber.Zero, IdleNumberEvaluator.EvaluateMathExpression(formula));
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void ATextHoldsAFormulaAndAChanceForEachCurrency()
    {
        var balance = BalanceExpressionEvaluator.Evaluate("1[G], 10*n, 2%25[G], 3%abc[E], 4[S]");

        // The later [G] part replaces the earlier one, and the part without a bracket is for coins
        // with a chance of 100. The parts marked E and S yield no currency.
        Assert.Equal([Currency.Gem, Currency.Coin], balance.AvailableCurrencies);
        Assert.Equal((2, 25), (balance.Evaluate(Currency.Gem, 9).ToInt(), balance.Probability(Currency.Gem)));
        Assert.Equal((50, 100), (balance.Evaluate(5).ToInt(), balance.Probability(Currency.Coin)));
        Assert.Equal(IdleNumber.Zero, balance.Evaluate(Currency.Story, 1));
    }

    [Fact]
    public void SumsAreRightWhoeverGetsToALevelFirst()
    {
        var balance = BalanceExpressionEvaluator.Evaluate("5+n");

        // Many threads ask for sums in no fixed order, and each must match the closed form. For n
        // = 2 that is 5 + 6 + 7 = 18, and without the first term 13.
        Parallel.For(0, 300, n => Assert.Equal(5 * (n + 1) + n * (n + 1) / 2, balance.EvaluateCumulative(n).ToInt()));
        Assert.Equal(13, balance.EvaluateCumulative(2, ignoreFirst: true).ToInt());
    }
}
