using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>Pixels to paint on, counted from the lower left corner.</summary>
public interface IPaintCanvas
{
    bool IsPointerDown { get; }

    void Paint(int x, int y, IPaintProperties properties);

    void PaintLine(int x1, int y1, int x2, int y2, IPaintProperties properties);

    void WorldToCanvas(Vector2 worldPosition, out int x, out int y);

    bool IsCanvasPointAvailable(int x, int y);

    void Clear();
}

/// <summary>A square texture that fills its node. It is uploaded once a frame at most, however much was painted.</summary>
public sealed class PaintCanvas : BaseBehaviour, IPaintCanvas, IPressHandler
{
    readonly Image _renderer = new();

    /// <summary>The side, in pixels.</summary>
    public int CanvasSize { get; init; } = 640;

    /// <summary>World units to a pixel.</summary>
    public float CanvasScale { get; init; } = 1;

    public Color CanvasColor { get; init; } = Color.White;
    public bool IsPointerDown { get; private set; }

    Texture Texture => field ??= new Texture(CanvasSize, CanvasSize);

    public Pixel GetColor(int x, int y) => Texture.Row(y)[x];

    public void SetColor(int x, int y, Color color) => Texture.Row(y)[x] = Pixel.From(color);

    public void ApplyTexture() => Texture.Apply();

    public void Clear() => Texture.Fill(CanvasColor);

    public bool IsCanvasPointAvailable(int x, int y) => x >= 0 && x < CanvasSize && y >= 0 && y < CanvasSize;

    public void WorldToCanvas(Vector2 worldPosition, out int x, out int y)
    {
        var pixel = (worldPosition - Node.WorldPosition) / CanvasScale + Texture.Size / 2;
        (x, y) = ((int)pixel.X, (int)pixel.Y);
    }

    public void Paint(int x, int y, IPaintProperties properties)
    {
        PaintTexture(x, y, properties);
        ApplyTexture();
    }

    public void PaintLine(int x1, int y1, int x2, int y2, IPaintProperties properties)
    {
        var (from, to) = (new Vector2(x1, y1), new Vector2(x2, y2));
        var length = (int)Vector2.Distance(from, to);
        if (length == 0) return;

        for (var along = 0; along <= length; along += Math.Max(1, properties.Size / 4))
        {
            var point = from + (to - from) * along / length;
            PaintTexture((int)point.X, (int)point.Y, properties);
        }

        ApplyTexture();
    }

    protected override void RegisterEvents() => DrawingEvents.SetPaintAlpha += OnPaintAlpha;

    protected override void UnRegisterEvents()
    {
        DrawingEvents.SetPaintAlpha -= OnPaintAlpha;
        Texture.Dispose();
    }

    protected override void OnLoadingCompleted()
    {
        _renderer.Sprite = Texture;
        this.Sized(CanvasSize * CanvasScale).With(_renderer);
        Clear();
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => IsPointerDown = true;

    void IPressHandler.OnPointerUp(Pointer pointer) => IsPointerDown = false;

    void OnPaintAlpha(float alpha) => _renderer.Alpha = alpha;

    /// <summary>One stamp of the brush. What reaches over an edge lands on the edge.</summary>
    void PaintTexture(int x, int y, IPaintProperties properties)
    {
        var (brush, size, ink) = (properties.Brush, properties.Size, Pixel.From(properties.Color));
        for (var j = -size; j <= size; j++)
        {
            var row = Texture.Row(Math.Clamp(y + j, 0, CanvasSize - 1));
            for (var i = -size; i <= size; i++)
            {
                var strength = Math.Min(brush.Evaluate(new Vector2(i, j) / size), 1);
                if (strength <= 0) continue;
                ref var pixel = ref row[Math.Clamp(x + i, 0, CanvasSize - 1)];
                pixel = Pixel.Lerp(pixel, ink, strength);
            }
        }
    }
}
