namespace Nooklane.Foundation;

/// <summary>Whether a node's rectangle can be seen.</summary>
public static class RectTransformExtensions
{
    extension(Node node)
    {
        public int CountCornersVisibleFrom(Camera camera)
        {
            var (rect, view) = (node.WorldRect, camera.View);
            return Seen(Anchor.BottomLeft) + Seen(Anchor.TopLeft) + Seen(Anchor.TopRight) + Seen(Anchor.BottomRight);

            int Seen(Vector2 corner) => view.Contains(rect.PointAt(corner)) ? 1 : 0;
        }

        public bool IsVisibleFrom(Camera camera) => node.CountCornersVisibleFrom(camera) > 0;

        public bool IsFullyVisibleFrom(Camera camera) => node.CountCornersVisibleFrom(camera) == 4;

        public bool IsFullyVisibleFrom(Node other) => other.WorldRect.Contains(node.WorldRect);
    }
}

public static class TransformExtensions
{
    public static T? FindComponent<T>(this Node node, string path) where T : class => node.Find(path)?.Get<T>();

    public static T? FindComponentInParents<T>(this Node node) where T : class => node.GetInParents<T>();
}

/// <summary>Searches among the components that are running.</summary>
public static class ObjectExt
{
    public static T[] FindInterfacesOfType<T>() =>
        [.. Scenes.FindAll<Component>().Where(component => component.IsLive).OfType<T>()];

    public static T? FindInterfaceOfType<T>() => FindInterfacesOfType<T>().FirstOrDefault();
}

public static class CanvasToWorld
{
    /// <summary>A node's place in the space of the canvas it is on.</summary>
    public static Vector2 LocalPositionToCanvasPosition(Node node)
    {
        var canvas = node;
        while (canvas is { Layer: null, Parent: { } parent }) canvas = parent;
        return WorldPositionToCanvasPosition(node, canvas);
    }

    /// <summary>The place on a canvas that lies over a node, whichever camera shows that node.</summary>
    public static Vector2 WorldPositionToCanvasPosition(Node node, Node canvas) =>
        canvas.ToLocal(Screen.ToWorld(Screen.RectOf(node).Center, canvas.EffectiveLayer));
}
