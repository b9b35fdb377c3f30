/*
 * Checks the sizes and places that rows, columns and grids give their children. Each test builds a
 * small tree, steps the Stage once so that layout runs, and reads the rectangles. Changes made
 * afterwards show only after another step.
 */
namespace Nooklane.Tests.Engine;

public sealed class LayoutTests : IDisposable
{
    readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ARowSharesWhatIsLeftAndSkipsHiddenAndFloatingChildren()
    {
        Node[] cells = [new Node("a").Wide(100), new Node("b").Growing(), new Node("c").Growing(2)];
        _stage.Ui.Add(new Row { Padding = 20, Spacing = 10 }.Sized(460, 100)
            .Holding(new Node("Hidden").Wide(50).Hidden(), new Node("Back").Filling()).Holding(cells));
        _stage.Step();

        // Of 460, padding takes 40, two gaps take 20 and the fixed cell 100, which leaves 300 to
        // share 1 to 2. Coordinates run from the centre, so the first cell starts at -230 + 20.
        // The hidden and the filling child cost neither width nor a gap.
        Assert.Equal([new(-210, -30, 100, 60), new(-100, -30, 100, 60), new(10, -30, 200, 60)], cells.Select(c => c.WorldRect));
    }

    [Fact]
    public void AColumnFollowsTheTextAndTheGridNestedInIt()
    {
        var (label, grid) = (new Text { Value = "one", Size = 50 }, new Grid { Columns = 2, CellHeight = 100 });
        var column = _stage.Ui.Add(new Column { FitsHeight = true }.Wide(150).Holding(new Column().Holding(label, grid)));
        _stage.Step();
        Assert.Equal(61, column.Node.Rect.Height, 0.01);

        label.Value = "one two";
        _stage.Step();
        Assert.Equal(122, column.Node.Rect.Height, 0.01);

        grid.Holding(new Node("a"), new Node("b"), new Node("c"));
        _stage.Step();
        // Two wrapped lines of 61 make 122, and three cells in two columns add two rows of 100.
        // The change has to climb through the inner column to reach the outer one.
        Assert.Equal(322, column.Node.Rect.Height, 0.01);
    }

    [Fact]
    public void AChildThatBeginsToGrowOrToFloatIsDealtAnew()
    {
        var (first, second) = (new Node("a").Wide(100), new Node("b").Wide(100));
        _stage.Ui.Add(new Row().Sized(500, 100).Holding(first, second));
        _stage.Step();

        first.Growing();
        _stage.Step();
        Assert.Equal(400, first.Rect.Width);

        second.Pinned(Anchor.Left);
        _stage.Step();
        // Once pinned, the second child no longer takes its 100 from the row, so the first grows
        // from 400 to the full 500.
        Assert.Equal((500f, -250f), (first.Rect.Width, second.WorldPosition.X));
    }

    [Fact]
    public void NothingIsMeasuredWhileNothingChanges()
    {
        var content = new Counter();
        _stage.Ui.Add(new Column { FitsHeight = true }.Wide(500).Holding(content));
        _stage.Step();
        var measured = content.Count;

        content.MoveTo(Vector2.One, 1);
        _stage.Run(1);
        // The move changes the child's position on many frames, but position is no input to
        // measuring, so the count must stand still.
        Assert.Equal(measured, content.Count);
    }

    sealed class Counter : Component, IMeasurable
    {
        public int Count { get; private set; }

        public Vector2 Measure(float width)
        {
            Count++;
            return Vector2.One;
        }
    }
}
