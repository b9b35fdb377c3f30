using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>Paints the active scenes on a canvas, and lends each renderer its brush.</summary>
/// <param name="isPatient">Waits for every picture, however long it takes: for a capture, and not for a window.</param>
sealed class Painter(bool isPatient)
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static float _windowScale = 0.5f;

    readonly DrawList _list = new();
    readonly SKPaint _paint = new();
    SKCanvas _canvas = null!;
    float _screenScale, _alpha;
    Matrix3x2 _toPixels;
    Rect _visible;
    Material _material;
    bool _isStill;

    /// <summary>Rasterises the pictures of a tree off the main thread, ahead of its first frame.</summary>
    public static async Task Prepare(Node tree)
    {
        if (!Platform.Host.HasAudience) return;
        var pictures = tree.GetAll<Renderer>().SelectMany(renderer => renderer.Pictures()).ToList();

        // Asking a group of a drawing for its size parses and measures it.
        var sizes = await Background.Run(() => pictures.ConvertAll(picture => picture.Sprite.Size * picture.Scale));
        await Task.WhenAll(pictures.Zip(sizes, (picture, size) => picture.Sprite.Prepare(size * _windowScale)));
    }

    public void Paint(SKCanvas canvas, SKRectI viewport)
    {
        if (viewport.Width <= 0 || viewport.Height <= 0) return;
        (_canvas, _screenScale) = (canvas, (float)viewport.Height / Screen.Height);
        if (!isPatient) _windowScale = _screenScale;
        var screenToPixels =
            new Matrix3x2((float)viewport.Width / Screen.Width, 0, 0, -_screenScale, viewport.Left, viewport.Bottom);

        RasterCache.BeginFrame(viewport.Width * viewport.Height);
        _list.Collect<Renderer>();
        canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia());
        for (var i = 0; i < _list.Count; i++) Paint(_list[i], screenToPixels);
        canvas.Restore();
    }

    /// <summary>Whether anything of a rectangle in the node's space can be seen.</summary>
    public bool Sees(Rect rect) => rect.Transformed(_toPixels).Overlaps(_visible);

    /// <summary>The canvas, set to a space inside the node's.</summary>
    public SKCanvas In(in Matrix3x2 toNode)
    {
        _canvas.SetMatrix((toNode * _toPixels).ToSkia());
        return _canvas;
    }

    /// <summary>The shared paint, set to a flat colour as the material and the groups above leave it.</summary>
    public SKPaint Brush(Color color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = Materials.Apply(_material, color.WithAlpha(color.A * _alpha)).ToSkia();
        if (_material.IsAdditive) _paint.BlendMode = SKBlendMode.Plus;
        return _paint;
    }

    /// <summary>Draws a sprite upright into a rectangle of the node.</summary>
    public void DrawSprite(Sprite sprite, Rect into, Color tint) => DrawSprite(sprite, into, Matrix3x2.Identity, into.Size, tint);

    /// <summary>Draws a group of a drawing where it lies in that drawing.</summary>
    public void DrawPart(Sprite sprite, in Matrix3x2 drawingToNode, Color tint)
    {
        var into = new Rect(sprite.Origin.X, -sprite.Origin.Y - sprite.Size.Y, sprite.Size.X, sprite.Size.Y);
        DrawSprite(sprite, into, Matrix3x2.CreateScale(1, -1) * drawingToNode, sprite.Size, tint);
    }

    /// <summary>Draws a sprite in a moving space inside the node, sharp when it is <paramref name="restSize"/> large.</summary>
    public void DrawSprite(Sprite sprite, Rect into, in Matrix3x2 toNode, Vector2 restSize, Color tint)
    {
        var toPixels = toNode * _toPixels;
        if (tint.A <= 0 || !into.Transformed(toPixels).Overlaps(_visible) || Raster(sprite, restSize) is not { } image) return;

        var place = Matrix3x2.CreateScale(into.Width / image.Width, -into.Height / image.Height)
            * Matrix3x2.CreateTranslation(into.Left, into.Top) * toPixels;
        var isUpright = place is { M12: 0, M21: 0 };
        var isTrueSize = Math.Abs(place.M11 - 1) * image.Width < 1 && Math.Abs(place.M22 - 1) * image.Height < 1;
        var snaps = isUpright && isTrueSize && _isStill && toNode.IsIdentity;
        if (snaps) place = Matrix3x2.CreateTranslation(Vector2.Round(place.Translation));

        _canvas.SetMatrix(place.ToSkia());
        var paint = Tinted(tint, antialias: !isUpright);
        if (_material.Percent is < 1 and var percent) Materials.Reveal(_canvas, image, percent, paint);
        else _canvas.DrawImage(image, 0, 0, snaps ? SKSamplingOptions.Default : Smooth, paint);
    }

    /// <summary>Draws a sprite over a rectangle, stretching only what lies inside its borders.</summary>
    public void DrawSliced(Sprite sprite, Rect into, Edges border, Color tint)
    {
        if (!Sees(into) || Raster(sprite, sprite.Size) is not { } image) return;
        var scale = image.Width / sprite.Size.X;
        var middle = new SKRect(
            border.Left * scale, border.Top * scale, image.Width - border.Right * scale, image.Height - border.Bottom * scale);
        In(new Matrix3x2(1 / scale, 0, 0, -1 / scale, into.Left, into.Top)).DrawImageNinePatch(
            image, SKRectI.Round(middle), SKRect.Create(into.Width * scale, into.Height * scale),
            SKFilterMode.Linear, Tinted(tint, false));
    }

    void Paint(in DrawList.Entry entry, in Matrix3x2 screenToPixels)
    {
        var renderer = (Renderer)entry.Component;
        var worldToPixels = entry.Camera.ToScreen * screenToPixels;
        _toPixels = renderer.Node.ToWorld * worldToPixels;
        if (_toPixels.GetDeterminant() == 0) return;

        _visible = entry.Clip.Transformed(worldToPixels);
        _material = renderer.Material with { Grayscale = Math.Max(renderer.Material.Grayscale, entry.Grayscale) };
        (_alpha, _isStill) = (entry.Alpha, isPatient || renderer.LastDrawn == _toPixels);
        renderer.LastDrawn = _toPixels;

        var saved = _canvas.Save();
        try
        {
            if (entry.IsMasked) _canvas.ClipRect(_visible.ToSkia());
            renderer.Draw(this);
        }
        catch (Exception exception)
        {
            renderer.IsEnabled = false;
            Log.Fault($"Drawing {renderer} failed: {exception}");
        }

        _canvas.RestoreToCount(saved);
    }

    SKImage? Raster(Sprite sprite, Vector2 size)
    {
        var magnification =
            new Vector2(new Vector2(_toPixels.M11, _toPixels.M12).Length(), new Vector2(_toPixels.M21, _toPixels.M22).Length());
        return sprite.Raster(size * magnification, size * _screenScale, isPatient);
    }

    SKPaint Tinted(Color tint, bool antialias)
    {
        Brush(tint).IsAntialias = antialias;
        _paint.ColorFilter = Materials.Filter(_material, tint);
        return _paint;
    }
}

static class SkiaConversions
{
    public static SKColor ToSkia(this Color c) => new(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(c.A));

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);
}
