/*
 * Checks how labels read markup, measure, break and shrink their text, and that a line given
 * through Write looks like the same text set as Value. Pictures are compared as bytes captured
 * from the screen of the shared Stage. The garbage tests first show what must be known beforehand,
 * then measure a second run, so that order has to stay.
 */
namespace Nooklane.Tests.Engine;

public sealed class TextTests : IDisposable
{
    readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A sprite tag becomes one placeholder character, U+FFFC. Closing tags of a known kind vanish
    /// even with nothing open, while an unknown tag such as &lt;b&gt; and a lone &lt; stay as text.
    /// </summary>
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

    /// <summary>
    /// The empty line between two line ends counts, which makes three. The last case is wider than
    /// 100 but has no space, and the tags inside the word are no place to break either, so it stays
    /// one line.
    /// </summary>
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
        // At its least size the text no longer fits in 50. Its width is then the full-size width
        // scaled by MinSize / Size, wider than the label.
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

    [Theory]
    [InlineData("1.234K / 20", 0)]
    [InlineData("AV 17.05M", 6)]
    public void AWrittenLineLooksAsTheSameTextSetAsAValue(string line, float outline)
    {
        var label = _stage.Ui.Add(new Text { Size = 120, OutlineWidth = outline, OutlineColor = Color.Black }.Sized(900, 200));
        label.Value = line;
        var asValue = Picture();

        // A short line goes first, so the second Write has to replace one of another length.
        label.Write("0");
        label.Write(line);
        label.SetActive(false);
        Loc.Language = "es";
        // Showing the label again after a change of language must not bring back an older value or
        // lose the written line.
        label.SetActive(true);
        Assert.Equal((line, line), (label.Value, label.PlainText));
        Assert.Equal(asValue, Picture());

        label.Value = line;
        Assert.Equal(asValue, Picture());
    }

    [Fact]
    public void AWrittenLineShrinksAsAValueDoesAndMakesNoGarbageOnceItsGlyphsAreKnown()
    {
        var label = new Text { Size = 80 }.Sized(200, 100);
        label.Value = "88888.888K";
        var shrunk = label.Bounds;
        label.Write("88888.888K");
        Assert.Equal(shrunk.Width, label.Bounds.Width, 0.01);

        // The numbers up to 999 show all ten digits. Those from 1000 on are new lines made of
        // known glyphs, one digit longer than before, and must cost nothing.
        WriteEach(0, 1000);
        Assert.Equal(0, Garbage.Made(() => WriteEach(1000, 2000)));
        label.Write("");
        Assert.True(label.IsEmpty);

        void WriteEach(int first, int end)
        {
            // The buffer is on the stack, so the test adds no garbage of its own. It is made
            // outside the loop, since stack space taken in a loop is given back only when the
            // method returns.
            Span<char> line = stackalloc char[16];
            for (var i = first; i < end; i++)
            {
                i.TryFormat(line, out var length);
                label.Write(line[..length]);
                _ = label.Bounds;
                _ = label.Measure(200);
                Assert.False(label.IsEmpty);
            }
        }
    }

    // The coin counter shrinks a long amount to keep clear of its plus, and a counting amount grows and shrinks back all day.
    [Fact]
    public void AWrittenLineThatShrinksAndGrowsBackMakesNoGarbageOnceBothSizesAreKnown()
    {
        var label = _stage.Ui.Add(new Text { Size = 80 }.Sized(200, 100));
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(360, 640, SkiaSharp.SKColorType.Bgra8888));
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        var easel = new Easel(canvas, bitmap.Info.Rect, HoldsLastFrame: true);

        // Ten rounds show the short and the long line five times each, drawing included, so both
        // sizes are known before the measuring starts.
        ShowEach(10);
        Assert.Equal(0, Garbage.Made(() => ShowEach(20)));

        void ShowEach(int times)
        {
            for (var i = 0; i < times; i++)
            {
                label.Write(i % 2 == 0 ? "12.5K" : "88888.888K");
                _stage.Step();
                _stage.Runtime.Draw(easel);
            }
        }
    }

    // A counter in a room at rest goes on to figures that it has not shown before, at the size it came to rest at.
    [Fact]
    public void AWrittenLineMakesNoGarbageForFiguresItHasNotShownYet()
    {
        var label = _stage.Ui.Add(new Text { Size = 80 }.Sized(600, 100));
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(360, 640, SkiaSharp.SKColorType.Bgra8888));
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        var easel = new Easel(canvas, bitmap.Info.Rect, HoldsLastFrame: true);
        // The strings are made beforehand, so that taking one costs nothing while garbage is
        // counted. Each run uses up one, and an empty queue would throw.
        Queue<string> unseen = new(["23.4K", "56.7K", "89.0K"]);

        // This settles the size, but of the digits it shows only 1. All the others first appear
        // while garbage is measured.
        Show("1.1K");
        Assert.Equal(0, Garbage.Made(() => Show(unseen.Dequeue())));

        void Show(string line)
        {
            label.Write(line);
            for (var frame = 0; frame < 3; frame++)
            {
                _stage.Step();
                _stage.Runtime.Draw(easel);
            }
        }
    }

    // A judgement of the rhythm game flies as a picture of itself, made once, rim and all.
    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    public void APicturedWordLiesWhereItsLettersWouldAndLooksAsTheyDo(float degrees)
    {
        var label = _stage.Ui.Add(
            new Text { Size = 120, Color = Color.Hex(0xf4a259), OutlineColor = Color.Black, OutlineWidth = 15 }.Sized(900, 200));
        label.Node.Rotation = degrees;
        label.Value = "Perfect!";
        var letters = Picture();
        // The same label is captured before and after the switch, so place, turn and colours are
        // equal and only the way of drawing differs.
        label.IsPictured = true;
        var pictured = Picture();

        // Only the smoothed edges of the letters come out a shade apart.
        var differences = letters.Zip(pictured, (a, b) => Math.Abs(a - b)).ToList();
        Assert.InRange(differences.Average(), 0, 0.5);
        // At most one byte in 2000 may be more than 64 apart. The average alone would hide a small
        // part that is badly wrong.
        Assert.InRange(differences.Count(difference => difference > 64), 0, differences.Count / 2000);
    }

    static byte[] Picture()
    {
        using var picture = Screen.Capture(Screen.Width / 2);
        // The pixels are copied out, since the capture is disposed on return.
        return System.Runtime.InteropServices.MemoryMarshal.AsBytes(picture.Pixels).ToArray();
    }
}
