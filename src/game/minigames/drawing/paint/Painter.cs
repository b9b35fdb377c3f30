using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>
/// Turns the pointer into strokes, and reports where they run. It follows every move and not only each frame's last, so that
/// a quick curve stays round. It goes on its canvas's node, after the canvas.
/// </summary>
public sealed class Painter : BaseBehaviour, IPressHandler
{
    Vector2 _lastPaintingPosition;

    public required IPaintCanvas Canvas { get; init; }
    public IPaintBrush Brush { get; init; } = new PointBrush();

    /// <summary>The brush's radius, in pixels of the canvas.</summary>
    public int BrushSize { get; init; } = 15;

    public Color BrushColor { get; init; } = Color.Black;

    PaintProperties Properties => field ??= new(Brush, BrushSize, BrushColor);

    /// <summary>In world units: about a third of the brush's radius. Shorter moves add up until they pass it.</summary>
    float LeastMove => BrushSize * 0.4f;

    protected override void RegisterEvents()
    {
        DrawingEvents.ClearCanvas += Canvas.Clear;
        Input.PointerPressed += OnPressed;
        Input.PointerMoved += OnMoved;
    }

    protected override void UnRegisterEvents()
    {
        DrawingEvents.ClearCanvas -= Canvas.Clear;
        Input.PointerPressed -= OnPressed;
        Input.PointerMoved -= OnMoved;
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (!IsOnCanvas(_lastPaintingPosition, out var x, out var y)) return;
        Canvas.Paint(x, y, Properties);
        DrawingEvents.Painted?.Invoke();
    }

    void IPressHandler.OnPointerUp(Pointer pointer) { }

    void OnPressed(bool isDown)
    {
        if (!isDown) return;
        _lastPaintingPosition = Screen.ToWorld(Input.PointerPosition, Node.EffectiveLayer);
        DrawingEvents.DrawingPosition?.Invoke(_lastPaintingPosition);
    }

    void OnMoved(Vector2 point)
    {
        var from = _lastPaintingPosition;
        var to = Screen.ToWorld(point, Node.EffectiveLayer);
        if (!Canvas.IsPointerDown || Vector2.Distance(from, to) <= LeastMove) return;
        _lastPaintingPosition = to;
        if (!IsOnCanvas(from, out var x1, out var y1) || !IsOnCanvas(to, out var x2, out var y2)) return;
        Canvas.PaintLine(x1, y1, x2, y2, Properties);
        DrawingEvents.Painted?.Invoke();
        DrawingEvents.DrawingPosition?.Invoke(to);
    }

    bool IsOnCanvas(Vector2 world, out int x, out int y)
    {
        Canvas.WorldToCanvas(world, out x, out y);
        return Canvas.IsCanvasPointAvailable(x, y);
    }
}
