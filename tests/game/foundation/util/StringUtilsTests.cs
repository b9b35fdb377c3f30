/*
 * Feeds TrimBorders border patterns written as regular expressions; with two marked stretches,
 * both are replaced by the inside of the first, so x and y give "x and x".
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class StringUtilsTests
{
    [Theory]
    [InlineData("a[b]c", @"\[", @"\]", "abc")]
    [InlineData("<b>x</b> and <b>y</b>", "<b>", "</b>", "x and x")]
    [InlineData("{{name}} says {{name}}", "{{2}", "}{2}", "name says name")]
    [InlineData("no markers", @"\[", @"\]", "no markers")]
    public void TrimBordersKeepsTheInsideOfTheFirstStretch(string text, string left, string right, string trimmed) =>
        Assert.Equal(trimmed, StringUtils.TrimBorders(text, left, right));
}
