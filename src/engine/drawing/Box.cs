namespace Nooklane.Engine;

/// <summary>A rounded rectangle the size of its node, filled or outlined.</summary>
public sealed class Box : Renderer
{
    /// <summary>A radius that makes a pill of any rectangle, and a disc of a square.</summary>
    public const float Round = float.MaxValue;

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>The width of the outline, which lies inside the rectangle; 0 fills the shape.</summary>
    public float Stroke { get; set; }

    /// <summary>The length of the outline's dashes and of the gaps between them; 0 is an unbroken line.</summary>
    public float Dash { get; init; }

    internal override void Draw(Painter painter)
    {
        var rect = Node.Rect.Grown(-Stroke / 2);
        var radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (rect is { Width: > 0, Height: > 0 })
            painter.Draw(new Mark(MarkShape.RoundRect, rect, Color) { Radius = radius, Stroke = Stroke, Dash = Dash });
    }
}
