namespace Nooklane.Minigames.Music;

/// <summary>Tells which way a swipe went. Only where it ended, seen from where it began, counts.</summary>
public static class DirectionalSwipeShapes
{
    /// <summary>In screen units: a quarter of the hundred that the game takes as one step of its world.</summary>
    public const float MinDistance = 25;

    /// <summary>The degrees that each direction covers.</summary>
    public const float AngleRange = 90;

    static readonly SwipeShape[] Anticlockwise = [SwipeShape.Right, SwipeShape.Up, SwipeShape.Left, SwipeShape.Down];

    public static bool Validate(IReadOnlyList<Vector2> positions, out SwipeShape shape)
    {
        shape = SwipeShape.None;
        var way = positions is [var first, .., var last] ? last - first : Vector2.Zero;
        if (way.Length() < MinDistance) return false;

        var degrees = double.Atan2Pi(way.Y, way.X) * 180 + 360;
        shape = Anticlockwise[(int)(degrees / AngleRange + 0.5) % Anticlockwise.Length];
        return true;
    }
}

public static class SwipeShapeFactory
{
    public static SwipeShape GetShape(IReadOnlyList<Vector2> positions) =>
        DirectionalSwipeShapes.Validate(positions, out var shape) ? shape : SwipeShape.None;
}
