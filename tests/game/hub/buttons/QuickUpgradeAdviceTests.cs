using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Hub;

public sealed class QuickUpgradeAdviceTests
{
    // At 3 coins a second with 20 in hand: the cat's second level (21 coins, +1.15 a second) against the sixth piece (10A).
    [Theory]
    [InlineData(21, 1.15, 20, 3, "10A", true)] // It pays for itself in 18 s: the wall after the fifth piece.
    [InlineData(435, 2.05, 20, 3, "10A", true)] // Not small change, but back long before the rug is.
    [InlineData(900, 2.05, 9800, 3, "10A", false)] // With the rug 67 s away, saving is quicker.
    [InlineData(21, 1.15, 12000, 3, "10A", false)] // The rug is affordable: that comes first.
    [InlineData(900, 1, 20, 20, "10A", true)] // Small change: under a minute of income.
    [InlineData(40000, 5.5, 118000, 205, "280A", false)] // It takes two hours to pay back, the piece 13.
    [InlineData(13000, 5.5, 118000, 205, "280A", true)] // Slow to pay back, but small change beside the piece: a twentieth.
    [InlineData(4.5e6, 8.5, 8e6, 3944, "85B", true)] // Days later an old cat's level, over two minutes but under an eighteenth.
    [InlineData(5e6, 8.5, 8e6, 3944, "85B", false)] // Neither small nor quick.
    [InlineData(13000, 5.5, 0, 205, null, true)] // Nothing left to save for.
    [InlineData(13000, 0, 0, 205, null, false)] // Earns nothing more, as at the top level.
    public void APetsLevelIsAGoodBuyWhenItBringsTheNextThingNearer(
        double cost, double gain, double coins, double income, string? next, bool isGood)
    {
        var goal = next is null ? default(IdleNumber?) : new IdleNumber(next);
        Assert.Equal(isGood, QuickUpgradeButton.IsGoodBuy(cost, gain, coins, income, goal));
    }
}
