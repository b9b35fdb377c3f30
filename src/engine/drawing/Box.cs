using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>A rounded rectangle the size of its node, filled or outlined.</summary>
public sealed class Box : Renderer
{
    /// <summary>A radius that makes a pill of any rectangle, and a disc of a square.</summary>
    public const float Round = float.MaxValue;

    SKPathEffect? _dashes;

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set; }

    /// <summary>The width of the outline, which lies inside the rectangle; 0 fills the shape.</summary>
    public float Stroke { get; set; }

    /// <summary>The length of the outline's dashes and of the gaps between them; 0 is an unbroken line.</summary>
    public float Dash { get; init; }

    internal override void Draw(Painter painter)
    {
        var rect = Node.Rect.Grown(-Stroke / 2);
        if (Alpha <= 0 || rect.Width <= 0 || rect.Height <= 0 || !painter.Sees(Node.Rect)) return;

        var brush = painter.Brush(Color);
        if (Stroke > 0) (brush.Style, brush.StrokeWidth, brush.StrokeCap) = (SKPaintStyle.Stroke, Stroke, SKStrokeCap.Round);
        if (Dash > 0) brush.PathEffect = _dashes ??= SKPathEffect.CreateDash([Dash, Dash], 0);

        var radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        painter.In(Matrix3x2.Identity).DrawRoundRect(rect.ToSkia(), radius, radius, brush);
    }
}
