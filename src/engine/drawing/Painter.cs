namespace Nooklane.Engine;

/// <summary>Paints the active scenes: each renderer makes its marks, and those go to a <see cref="Retoucher"/>.</summary>
/// <param name="isPatient">Waits for every picture, however long it takes: for a capture, and not for a window.</param>
sealed class Painter(bool isPatient)
{
    static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);
    static float _windowScale = 0.5f;

    readonly DrawList _list = new();
    readonly List<Mark> _marks = [];
    readonly Retoucher _retoucher = new();
    float _screenScale, _alpha;
    int _firstMark;
    Renderer _renderer = null!;
    Matrix3x2 _toPixels;
    Rect _visible;
    Material _material;

    /// <summary>Rasterises the pictures of a tree off the main thread, ahead of its first frame.</summary>
    public static Task Prepare(Node tree) => Prepare(tree.GetAll<Renderer>().SelectMany(renderer => renderer.Pictures()));

    public static async Task Prepare(IEnumerable<(Sprite Sprite, float Scale)> wanted)
    {
        if (!Platform.Host.MakesPicturesAhead) return;
        var pictures = wanted.ToList();

        // Asking a group of a drawing for its size parses and measures it.
        var sizes = await Background.RunPicture(() => pictures.ConvertAll(picture => picture.Sprite.Size * picture.Scale));
        await Task.WhenAll(pictures.Zip(sizes, (picture, size) => picture.Sprite.Prepare(size * _windowScale)));
    }

    public void Paint(in Easel easel)
    {
        var place = easel.Place;
        if (place.Width <= 0 || place.Height <= 0) return;
        _screenScale = (float)place.Height / Screen.Height;
        if (!isPatient) _windowScale = _screenScale;
        var screenToPixels = new Matrix3x2((float)place.Width / Screen.Width, 0, 0, -_screenScale, place.Left, place.Bottom);

        RasterCache.BeginFrame(place.Width * place.Height);
        _marks.Clear();
        _list.Collect<Renderer>();
        for (var i = 0; i < _list.Count; i++) Visit(_list[i], screenToPixels);
        var frames = Math.Max(1, (int)MathF.Round(Time.RealDelta * Time.TargetFrameRate));
        _retoucher.Paint(easel, Camera.Main?.Background ?? Color.Black, _marks, frames, isFirstLook: isPatient);
    }

    /// <inheritdoc cref="Retoucher.Calm"/>
    public int Calm => _retoucher.Calm;

    /// <summary>Makes a mark in the node's space.</summary>
    public void Draw(Mark mark) => Draw(mark, Matrix3x2.Identity);

    /// <summary>Makes a mark in a space inside the node's.</summary>
    public void Draw(Mark mark, in Matrix3x2 toNode)
    {
        mark.Color = mark.Color.WithAlpha(mark.Color.A * _alpha);
        (mark.ToPixels, mark.Material, mark.Clip) = (toNode * _toPixels, _material, _visible);
        mark.Author = (_renderer, _marks.Count - _firstMark);
        if (mark.Color.A > 0 && mark.Reach.Overlaps(_visible)) _marks.Add(mark);
    }

    /// <summary>Keeps the renderer's further marks inside a rectangle of its node.</summary>
    public void ClipTo(Rect rect) => _visible = _visible.Intersect(rect.Transformed(_toPixels));

    /// <summary>Draws a sprite upright into a rectangle of the node.</summary>
    public void DrawSprite(Sprite sprite, Rect into, Color tint) => DrawSprite(sprite, into, Matrix3x2.Identity, into.Size, tint);

    /// <summary>Draws a group of a drawing where it lies in that drawing.</summary>
    public void DrawPart(Sprite sprite, in Matrix3x2 drawingToNode, Color tint) =>
        DrawSprite(sprite, new Rect(sprite.Origin, sprite.Size).Transformed(Flip), Flip * drawingToNode, sprite.Size, tint);

    /// <summary>Draws a sprite in a moving space inside the node, sharp when it is <paramref name="restSize"/> large.</summary>
    public void DrawSprite(Sprite sprite, Rect into, in Matrix3x2 toNode, Vector2 restSize, Color tint)
    {
        if (tint.A <= 0 || !into.Transformed(toNode * _toPixels).Overlaps(_visible)) return;
        var magnification = new Vector2(_toPixels.X.Length(), _toPixels.Y.Length());
        if (sprite.Raster(restSize * magnification, restSize * _screenScale, isPatient) is not var (image, pixels)) return;

        var size = new Vector2(pixels.Width, pixels.Height);
        var place = Matrix3x2.CreateScale(into.Size / size) * Flip * Matrix3x2.CreateTranslation(into.Left, into.Top) * toNode;
        var drawn = place * _toPixels;
        var isTrueSize = drawn is { M12: 0, M21: 0 } && ((new Vector2(drawn.M11, drawn.M22) - Vector2.One) * size).Length() < 1;

        var mark = new Mark(MarkShape.Picture, new Rect(Vector2.Zero, size), tint);
        Draw(mark with { Source = image, CanSnap = isTrueSize && toNode.IsIdentity }, place);
    }

    /// <summary>Draws a texture over a rectangle band by band, each clipped to its own rows, as a mark of its own.</summary>
    public void DrawBands(Texture texture, Rect into, Color tint)
    {
        var (visible, row) = (_visible, into.Height / texture.Height);
        foreach (var band in texture.Bands)
        {
            // Two neighbours meet at the same number, so that no row of pixels falls between them or to both.
            _visible = visible.Intersect(Rows(band.Start, band.End).Transformed(_toPixels));
            DrawSprite(band, Rows(band.MarginStart, band.MarginEnd), tint);
        }

        _visible = visible;

        Rect Rows(int first, int end) =>
            Rect.Between(new Vector2(into.Left, into.Top - end * row), new Vector2(into.Right, into.Top - first * row));
    }

    /// <summary>Draws a sprite over a rectangle, stretching only what lies inside its borders.</summary>
    public void DrawSliced(Sprite sprite, Rect into, Edges border, Color tint)
    {
        var (whole, visible) = (new Rect(Vector2.Zero, sprite.Size), _visible);
        for (var patch = 0; patch < 9; patch++)
        {
            var (from, to) = (Patch(whole, patch), Patch(into, patch));
            if (from.Width <= 0 || from.Height <= 0) continue;

            _visible = visible.Intersect(to.Transformed(_toPixels));
            var stretch = to.Size / from.Size;
            DrawSprite(sprite, new Rect(to.Min - from.Min * stretch, whole.Size * stretch), Matrix3x2.Identity, whole.Size, tint);
        }

        Rect Patch(Rect outer, int patch)
        {
            ReadOnlySpan<Vector2> cuts = [outer.Min, outer.Inset(border).Min, outer.Inset(border).Max, outer.Max];
            var (row, column) = Math.DivRem(patch, 3);
            return Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
        }
    }

    void Visit(in DrawList.Entry entry, in Matrix3x2 screenToPixels)
    {
        var worldToPixels = entry.Camera.ToScreen * screenToPixels;
        (_renderer, _firstMark, _alpha) = ((Renderer)entry.Component, _marks.Count, entry.Alpha);
        _toPixels = _renderer.Node.ToWorld * worldToPixels;
        if (_toPixels.GetDeterminant() == 0) return;

        _visible = entry.Clip.Transformed(worldToPixels);
        _material = _renderer.Material with { Grayscale = Math.Max(_renderer.Material.Grayscale, entry.Grayscale) };
        try
        {
            _renderer.Draw(this);
        }
        catch (Exception exception)
        {
            _renderer.IsEnabled = false;
            Log.Fault($"Drawing {_renderer} failed: {exception}");
        }
    }
}
