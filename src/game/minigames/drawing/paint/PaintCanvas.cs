/*
 * Holds the player's painting as a square texture and blends brush stamps into it. A caller turns
 * a world point into a pixel with WorldToCanvas, checks it with IsCanvasPointAvailable, then calls
 * Paint or PaintLine. Both stamp through PaintTexture and then apply the rows they touched.
 * SetPaintAlpha fades the image that shows the texture and leaves the pixels as they are.
 */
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
    (IPaintBrush? Brush, int Size, Dab[] Dabs) _stamp;

    /// <summary>The side, in pixels.</summary>
    public int CanvasSize { get; init; } = 640;

    /// <summary>World units to a pixel.</summary>
    public float CanvasScale { get; init; } = 1;

    public Color CanvasColor { get; init; } = Color.White;
    public bool IsPointerDown { get; private set; }

    /// <summary>
    /// Made on first use, since CanvasSize has its final value only after the object initializer
    /// has run.
    /// </summary>
    Texture Texture => field ??= new Texture(CanvasSize, CanvasSize) { IsShownInBands = true };

    public Pixel GetColor(int x, int y) => Texture.Row(y)[x];

    /// <summary>
    /// Replaces the pixel without blending. ApplyTexture is a separate call, so many pixels can be
    /// set before it.
    /// </summary>
    public void SetColor(int x, int y, Color color) => Texture.Row(y)[x] = Pixel.From(color);

    public void ApplyTexture() => Texture.Apply();

    public void Clear() => Texture.Fill(CanvasColor);

    public bool IsCanvasPointAvailable(int x, int y) => x >= 0 && x < CanvasSize && y >= 0 && y < CanvasSize;

    public void WorldToCanvas(Vector2 worldPosition, out int x, out int y)
    {
        // The node's position is the middle of the texture. With 720 pixels at scale 1.25, a point
        // 125 units to its right gives x = 100 + 360 = 460.
        var pixel = (worldPosition - Node.WorldPosition) / CanvasScale + Texture.Size / 2;
        (x, y) = ((int)pixel.X, (int)pixel.Y);
    }

    public void Paint(int x, int y, IPaintProperties properties)
    {
        PaintTexture(x, y, properties);
        Texture.Apply(y - properties.Size, y + properties.Size);
    }

    public void PaintLine(int x1, int y1, int x2, int y2, IPaintProperties properties)
    {
        var (from, to) = (new Vector2(x1, y1), new Vector2(x2, y2));
        var length = (int)Vector2.Distance(from, to);
        // Whole pixels are either the same or at least one apart, so zero means both ends
        // coincide, and the division below would have no length to divide by.
        if (length == 0) return;

        // Steps a quarter of the radius, so stamps overlap into a solid line: size 9 steps 2
        // pixels. Sizes below 4 would give a step of 0 and an endless loop without the Max.
        for (var along = 0; along <= length; along += Math.Max(1, properties.Size / 4))
        {
            var point = from + (to - from) * along / length;
            PaintTexture((int)point.X, (int)point.Y, properties);
        }

        // Only the rows that the line crossed are shown anew.
        Texture.Apply(Math.Min(y1, y2) - properties.Size, Math.Max(y1, y2) + properties.Size);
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
        // Keeps a pixel CanvasScale units wide, as WorldToCanvas assumes.
        this.Sized(CanvasSize * CanvasScale).With(_renderer);
        Clear();
    }

    /// <summary>
    /// Painter reads this flag on each move, so only a press that began on this node draws a line.
    /// </summary>
    void IPressHandler.OnPointerDown(Pointer pointer) => IsPointerDown = true;

    void IPressHandler.OnPointerUp(Pointer pointer) => IsPointerDown = false;

    void OnPaintAlpha(float alpha) => _renderer.Alpha = alpha;

    /// <summary>One stamp of the brush. What reaches over an edge lands on the edge.</summary>
    void PaintTexture(int x, int y, IPaintProperties properties)
    {
        // Rebuilds the stamp only for another brush instance or size. Colour is not part of it and
        // is blended in below.
        if (properties.Brush != _stamp.Brush || properties.Size != _stamp.Size)
            _stamp = (properties.Brush, properties.Size, [.. Dabs(properties.Brush, properties.Size)]);

        var texture = Texture;
        var last = CanvasSize - 1;
        var ink = Pixel.From(properties.Color);
        var pixels = texture.Pixels;
        foreach (var dab in _stamp.Dabs)
        {
            // At x = 2 with size 9, the offsets from -9 to -2 land in column 0, each blended over
            // the last.
            ref var pixel = ref pixels[texture.RowStart(Math.Clamp(y + dab.Y, 0, last)) + Math.Clamp(x + dab.X, 0, last)];
            pixel = Pixel.Lerp(pixel, ink, dab.Share);
        }
    }

    /// <summary>
    /// Offsets run from -size to size, so size 9 tries 19 by 19 pixels and drops those without
    /// strength. With PointBrush, the offset (3, 0) has strength 2/3 and a share of 170. The cap at
    /// 1 keeps shares within 256.
    /// </summary>
    static IEnumerable<Dab> Dabs(IPaintBrush brush, int size) =>
        from y in Enumerable.Range(-size, 2 * size + 1)
        from x in Enumerable.Range(-size, 2 * size + 1)
        let strength = Math.Min(brush.Evaluate(new Vector2(x, y) / size), 1)
        where strength > 0
        select new Dab(x, y, (uint)(strength * 256));

    /// <summary>One pixel of a stamp: its offset from the centre, and the brush's strength there in 256ths.</summary>
    readonly record struct Dab(int X, int Y, uint Share);
}
