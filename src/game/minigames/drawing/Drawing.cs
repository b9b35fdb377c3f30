using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>One guide line, as points in its template's space.</summary>
public sealed record DrawingRegion(IReadOnlyList<Vector2> Points);

/// <summary>A picture to trace. It collects where the player paints, and judges that against its guide lines.</summary>
public sealed class Drawing : BaseBehaviour
{
    const float PointSpacing = 24, GuideAlpha = 0.2f;

    readonly List<Vector2> _drawingPositions = [];

    /// <summary>How far from a line a position still earns something, in the template's units.</summary>
    public float ErrorMargin { get; init; } = 30;

    public required IReadOnlyList<DrawingRegion> Regions { get; init; }

    /// <summary>
    /// The template of a drawing, whose guide lines are the very paths that the player sees. None if it has no guide.
    /// </summary>
    public static Drawing? Build(string id)
    {
        if (Engine.Drawing.Load(PathOf(id)) is not { } art || art.Find("guide") is not { } guide) return null;
        var faint = Scenery.Place(guide).Tinted(Color.White.WithAlpha(GuideAlpha));
        var template = new Drawing { Regions = [.. guide.Lines(PointSpacing).Select(line => new DrawingRegion(line))] }.Named(id);
        if (art.Find("picture") is { } finished) template.Holding(DrawingSwitcher.Build(faint, Scenery.Place(finished)));
        return template.Holding(faint);
    }

    public static string PathOf(string id) => $"Drawings/{id}";

    /// <summary>The term of a drawing's name: "Drawing.Snail.Name" for "DrawingSnail".</summary>
    public static string NameOf(string id) => $"Drawing.{id.Replace("Drawing", "")}.Name";

    public static float DistancePointToLine(Vector2 point, Vector2 from, Vector2 to)
    {
        var span = to - from;
        var along = span == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, span) / span.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + span * along);
    }

    /// <summary>
    /// The accuracy, about 0 to 1: how near the paint lies to the lines, how much of each it covers, and how many.
    /// </summary>
    public float EvaluatePoints()
    {
        var traced = _drawingPositions.ConvertAll(Node.ToLocal);
        var (sum, regionsEntered) = (0f, 0);
        foreach (var region in Regions.Where(region => region.Points.Count > 1))
        {
            var nearness = traced.Sum(position => Math.Max(0, 1 - GetClosestDistanceToPoints(region, position) / ErrorMargin));
            var reached = region.Points.Count(point => traced.Exists(paint => Vector2.Distance(paint, point) < ErrorMargin));
            sum += reached > 0 ? nearness * reached / region.Points.Count : nearness;
            if (reached > 0) regionsEntered++;
        }

        var accuracy = regionsEntered == 0 ? 0 : sum * regionsEntered / Regions.Count / traced.Count;
        Log.Info($"accuracy:{accuracy}");
        return accuracy;
    }

    protected override void RegisterEvents() => DrawingEvents.DrawingPosition += OnDrawingPosition;

    protected override void UnRegisterEvents() => DrawingEvents.DrawingPosition -= OnDrawingPosition;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.F)) EvaluatePoints();
    }

    static float GetClosestDistanceToPoints(DrawingRegion region, Vector2 point)
    {
        var closest = float.MaxValue;
        for (var i = 1; i < region.Points.Count; i++)
            closest = Math.Min(closest, DistancePointToLine(point, region.Points[i - 1], region.Points[i]));
        return closest;
    }

    void OnDrawingPosition(Vector2 position)
    {
        if (Vector2.Distance(_drawingPositions.LastOrDefault(), position) > ErrorMargin / 4) _drawingPositions.Add(position);
    }
}
