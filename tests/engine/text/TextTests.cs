namespace Nooklane.Tests.Engine;

public sealed class TextTests : IDisposable
{
    readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("""5 <sprite="Icons" name="currency_gem">""", "5 \uFFFC")]
    [InlineData("""<sprite="Icons", name="plumo_coin">5""", "\uFFFC5")]
    [InlineData("<color=red>a<color=#00FF00>b</color></color><size=50%>c</size>", "abc")]
    [InlineData("a</color></size> <b>1 < 2", "a <b>1 < 2")]
    public void KnownTagsAreReadAndTheRestIsText(string marked, string plain)
    {
        Assert.Equal(plain, new Text { Value = marked }.PlainText);
        Assert.Equal(marked, new Text { Value = marked, AllowsMarkup = false }.PlainText);
    }

    [Fact]
    public void PairsAreKerned()
    {
        var label = new Text();
        Assert.True(label.WidthOf("AV") < label.WidthOf("A") + label.WidthOf("V") - 0.5f);
    }

    [Theory]
    [InlineData("one two", 1000, 1)]
    [InlineData("one two", 100, 2)]
    [InlineData("one\n\ntwo", 1000, 3)]
    [InlineData("un<color=red>break</color>able", 100, 1)]
    public void LinesBreakAtSpacesAndLineEndsOnly(string text, float width, int lines) =>
        Assert.Equal(lines * 40 * Paragraph.LineHeight, new Text { Value = text, Size = 40 }.Measure(width).Y, 0.01);

    [Fact]
    public void ALabelShrinksToFitButNotUnderItsLeastSize()
    {
        var label = new Text { Value = "Marmalade", Size = 80 }.Sized(200, 100);
        Assert.InRange(label.Bounds.Width, 190, 200.5f);

        label.Sized(50, 100);
        Assert.True(label.Overflows);
        Assert.Equal(label.WidthOf(label.Value) * label.MinSize / label.Size, label.Bounds.Width, 0.1);
    }

    [Fact]
    public void HiddenCharactersKeepTheirPlace()
    {
        var label = _stage.Ui.Add(new Text { Value = "<color=#FF0000>I</color>I", Size = 400 });
        Assert.Equal(("FF0000", "FFFFFF"), (Stage.ColorAt(-58, 0), Stage.ColorAt(58, 0)));

        label.VisibleCharacters = 1;
        Assert.Equal(("FF0000", "000000"), (Stage.ColorAt(-58, 0), Stage.ColorAt(58, 0)));
    }

    [Fact]
    public void ABoundLabelCatchesUpWithALanguageChosenWhileItWasHidden()
    {
        var label = _stage.Ui.Add(new Text().Bind(() => Loc.Language).Hidden());
        Loc.Language = "es";
        label.SetActive(true);
        Assert.Equal("es", label.Value);
    }
}
