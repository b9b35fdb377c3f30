/*
 * Builds a scene of rows of text, pictures and buttons, and measures the time and the allocation
 * of one update of it.
 */
namespace Nooklane.Tools;

/// <summary>The engine alone, on a scene made for measuring.</summary>
static class EngineBench
{
    const int Rows = 200, NodesPerRow = 10;

    public static IEnumerable<Figure> Measure()
    {
        using var pilot = new Pilot(new GameSetup("Still", new Dictionary<string, Func<Node>> { ["Still"] = StillScene }));
        pilot.Step(2);
        var frame = () => pilot.Runtime.Frame(1f / Time.TargetFrameRate);
        yield return new("Still scene of 2,000 nodes: update", Cost.Milliseconds(frame), "ms", Budget: 0.2);
        // With a budget of 0, a single allocation in the hundred frames averaged is enough to
        // fail; Cost.Bytes first runs one frame uncounted.
        yield return new("Still scene of 2,000 nodes: allocated", Cost.Bytes(frame), "B", Budget: 0);
    }

    static Node StillScene() => new Node("Still").Holding(
        new Camera().Tagged(Camera.MainTag),
        new Column().Sized(Screen.Size).Holding(Enumerable.Range(0, Rows).Select(StillRow)));

    /// <summary>
    /// The row and its nine children make ten nodes, so 200 rows give the 2,000 in the figures'
    /// names. Columns 1 to 9 fall into three of each kind.
    /// </summary>
    static Row StillRow(int number) => new Row().High(60).Holding(
        Enumerable.Range(1, NodesPerRow - 1).Select(INode (column) => (column % 3) switch
        {
            0 => new Text { Value = $"Row {number}" },
            1 => new Image("Icons/coin").Sized(48),
            _ => new Button().With(new Box(Color.White, radius: 12)).Wide(100),
        }));
}
