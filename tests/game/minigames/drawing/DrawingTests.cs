/*
 * Checks the drawing minigame from the scoring of a stroke to the choice of the next picture.
 * Points reach a template through DrawingEvents.DrawingPosition, and their accuracy is what
 * CalculateStars turns into stars. DrawingOrder is tested on its own, with lists of names in place
 * of pictures and, for the restart, with the save. The last tests drag over a real canvas and
 * sample a texture brush.
 */
using Nooklane.Minigames.Drawing;
using Painter = Nooklane.Minigames.Drawing.Painter;
using Template = Nooklane.Minigames.Drawing.Drawing;

namespace Nooklane.Tests.Minigames.Drawing;

public sealed class DrawingTests
{
    // Beside a line from (100, 0) to (300, 0), with a margin of 40.
    [Theory]
    [InlineData(1, new float[] { 100, 0, 300, 0 }, 1)]
    [InlineData(1, new float[] { 100, 20, 300, -20 }, 0.5f)]
    [InlineData(1, new float[] { 100, 0, 300, 0, 305, 0, 300, 90, 200, 90 }, 0.5f)]
    [InlineData(1, new float[] { 100, 0, 200, 0 }, 0.5f)]
    [InlineData(2, new float[] { 100, 0, 300, 0 }, 0.5f)]
    [InlineData(1, new float[0], 0)]
    public void AccuracyWeighsNearnessCoverageAndLinesBegun(int lines, float[] path, float accuracy)
    {
        var regions = Enumerable.Range(0, lines).Select(line => new DrawingRegion([new(100, 500 * line), new(300, 500 * line)]));
        var template = new Template { ErrorMargin = 40, Regions = [.. regions] };
        using var game = TestGame.Core(extras: () => [template]);
        // In the second case both points lie 20 from the line, half of the margin of 40, which
        // gives 0.5. A path that stops at 200 covers half of the line, and one drawn line out of
        // two counts half as well.
        foreach (var point in path.Chunk(2)) DrawingEvents.DrawingPosition!(new Vector2(point));
        Assert.Equal(accuracy, template.EvaluatePoints(), 0.001f);
    }

    /// <summary>
    /// The values come in pairs on either side of a threshold. Five stars need an accuracy of only
    /// 0.7, not 1.
    /// </summary>
    [Theory]
    [InlineData(0.2999f, 0)]
    [InlineData(0.3f, 1)]
    [InlineData(0.6999f, 4)]
    [InlineData(0.7f, 5)]
    public void StarsBeginAtTheirThresholds(float accuracy, int stars) =>
        Assert.Equal(stars, DrawingGameController.CalculateStars(accuracy));

    [Fact]
    public void NoDrawingIsDealtTwiceRunningNorFromBeyondAShorterList()
    {
        using var game = TestGame.Core();
        var order = new DrawingOrder();
        string[] all = [.. Enumerable.Range(0, 16).Select(i => $"D{i}")], few = ["D0", "D1", "D2"];
        // This first deal leaves an order made from 16 names. The deals that follow must pass over
        // those that the short list lacks.
        order.Deal(all);
        var dealt = Enumerable.Range(0, 40).Select(_ => order.Deal(few)).ToList();
        Assert.Equal(few, dealt.Distinct().Order());
        // Zipping the list with itself shifted by one pairs each drawing with its successor. A
        // list of one name has no other choice, so there the repeat is expected.
        Assert.DoesNotContain(dealt.Zip(dealt.Skip(1)), pair => pair.First == pair.Second);
        Assert.Equal(["D5", "D5"], [order.Deal(["D5"]), order.Deal(["D5"])]);
    }

    // A new theme, or a visit that shuffles afresh, brings first the drawings not drawn lately, whichever list they were in.
    [Fact]
    public void ANewShuffleBringsFirstWhatWasNotDrawnLately()
    {
        using var game = TestGame.Core();
        var order = new DrawingOrder();
        string[] all = [.. Enumerable.Range(0, 12).Select(i => $"D{i}")], theme = ["D0", "D1", "D2", "D3"];
        var before = Enumerable.Range(0, 6).Select(_ => order.Deal(all)).ToList();
        order.ForceShuffle();
        var after = Enumerable.Range(0, 4).Select(_ => order.Deal(theme)).ToList();
        // The shuffle is random, so this count differs between runs. If before holds D0 and D2,
        // two names of the theme are fresh, and D1 and D3 must come first in either order.
        var notLately = theme.Except(before).Count();
        Assert.Empty(after.Take(notLately).Intersect(before));
        Assert.Equal(theme.Order(), after.Order());

        order.ForceShuffle();
        // What neither round has dealt is 2 to 6 names, depending on the overlap, and these must
        // come before any repeat.
        var rest = all.Except(before).Except(after).ToList();
        Assert.Equal(rest.Order(), Enumerable.Range(0, rest.Count).Select(_ => order.Deal(all)).Order());
    }

    // The game started again deals first what the last run did not, and nothing that is no longer shipped.
    [Fact]
    public void ARestartRemembersWhatWasDrawnLately()
    {
        using var game = TestGame.Core();
        string[] all = [.. Enumerable.Range(0, 8).Select(i => $"D{i}")];
        var first = new DrawingOrder();
        var before = Enumerable.Range(0, 5).Select(_ => first.Deal(all, game.Save)).ToList();
        // The save keeps the names in one text with commas between them. "Gone" stands for a
        // drawing that was dealt once but is missing from the list now.
        game.Save.SetVariable(DrawingOrder.SaveKey, "Gone," + game.Save.GetVariable(DrawingOrder.SaveKey));

        var again = new DrawingOrder();
        var after = Enumerable.Range(0, 4).Select(_ => again.Deal(all, game.Save)).ToList();
        // Five of eight were dealt before the restart, so the three others come first. The fourth
        // deal must then be the one drawn longest ago.
        Assert.Equal(all.Except(before).Order(), after.Take(3).Order());
        Assert.Equal(before[0], after[3]);
        Assert.DoesNotContain("Gone", Enumerable.Range(0, 20).Select(_ => again.Deal(all, game.Save)));
    }

    [Fact]
    public void OnlyAStrokeBegunOnTheCanvasPaintsAndOnlyAsFarAsItsEdge()
    {
        // A canvas of 100 at scale 2 covers 200 screen pixels around the centre, from -100 to 100.
        // Canvas column 50 is the centre, and an offset of 98 falls in column 99.
        var canvas = new PaintCanvas { CanvasSize = 100, CanvasScale = 2 };
        using var game = TestGame.Core(extras: () => [canvas.With(new Painter { Canvas = canvas, BrushSize = 4 })]);
        var (centre, blank) = (Screen.Size / 2, Pixel.From(Color.White));
        List<Vector2> reported = [];
        DrawingEvents.DrawingPosition += reported.Add;

        game.Drag(centre - new Vector2(200, 0), centre, frames: 4);
        Assert.Equal(blank, canvas.GetColor(40, 50));
        game.Drag(centre, centre + new Vector2(196, 0), frames: 4);
        // The first drag reports only its press at -200 and then paints nothing, even where it
        // crosses the canvas. The second moves 49 a frame, so 0, 49 and 98 are reported, while 147
        // and 196 lie beyond the edge.
        Assert.Equal([-200, 0, 49, 98], reported.Select(position => position.X));
        Assert.All(Enumerable.Range(50, 50), x => Assert.Equal(Pixel.From(Color.Black), canvas.GetColor(x, 50)));
        // Row 54 is four away from the stroke, outside a brush of size 4 centred on row 50.
        Assert.Equal(blank, canvas.GetColor(70, 54));

        DrawingEvents.ClearCanvas!();
        Assert.Equal(blank, canvas.GetColor(70, 50));
    }

    [Fact]
    public void ATextureBrushSpansItsTextureFromTheLowerLeft()
    {
        using var texture = new Texture(3, 3);
        // Only the last pixel of the last row is black. The brush must find it at (1, 1) and find
        // nothing at (-1, -1), which fixes the direction of both axes.
        texture.Row(2)[2] = Pixel.From(Color.Black);
        var brush = new TextureBrush(texture);
        Assert.Equal((0, 1), (brush.Evaluate(-Vector2.One), brush.Evaluate(Vector2.One)));
    }
}
