using Nooklane.Economy;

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
}
