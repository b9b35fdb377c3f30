using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>A paragraph set in a rectangle at one size: what a label keeps from one change to the next.</summary>
sealed class TextBlock
{
    // Glyphs are set with y down, as the canvas wants them.
    static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    readonly List<(SKTextBlob Blob, Color? Color)> _blobs = [];
    readonly List<(Sprite Sprite, Rect Place)> _sprites = [];
    readonly List<(Rect Bar, Color? Color)> _strikes = [];
    readonly List<(ushort Id, SKPoint At)> _glyphs = [];
    readonly float _overhang;

    public TextBlock(
        Paragraph paragraph, List<Paragraph.Line> lines, Font font, float size, Rect frame, Vector2 align, int visible)
    {
        _overhang = size / 4;
        var extent = Paragraph.Extent(lines) * size;
        Bounds = new Rect(frame.PointAt(align) - extent * align, extent);

        var (top, style) = (Bounds.Top, default(TextRun));
        foreach (var line in lines)
        {
            var pen = new Vector2(
                Bounds.Left + (extent.X - line.Width * size) * align.X,
                top - (line.Height + Font.CapHeight * line.Scale) * size / 2);

            foreach (var piece in paragraph.Pieces.Take(line.Start..line.End).TakeWhile(piece => piece.Index < visible))
            {
                if ((piece.Run.Color, piece.Run.Scale) != (style.Color, style.Scale))
                    EndRun(font.At(size * style.Scale), style.Color);
                style = piece.Run;
                Set(piece, pen, size, visible);
                pen.X += piece.Width * size;
            }

            top -= line.Height * size;
        }

        EndRun(font.At(size * style.Scale), style.Color);
    }

    public Rect Bounds { get; }

    /// <summary>How far accents and tails may reach beyond the lines.</summary>
    public float Overhang => _overhang;

    /// <summary>Whether it holds only letters and strikes, which can be painted straight on to a canvas.</summary>
    public bool IsPlain => _sprites.Count == 0;

    public void Draw(Painter painter, Color color, Color outline, float outlineWidth)
    {
        // Accents and tails reach a little beyond the lines.
        var glyphs = new Mark(MarkShape.Glyphs, Bounds.Grown(_overhang).Transformed(Flip), color);
        if (outlineWidth > 0)
        {
            var rim = glyphs with { Color = outline.WithAlpha(outline.A * color.A), Stroke = 2 * outlineWidth };
            foreach (var (blob, _) in _blobs) painter.Draw(rim with { Source = blob }, Flip);
        }

        foreach (var (blob, own) in _blobs)
            painter.Draw(glyphs with { Source = blob, Color = own?.WithAlpha(color.A) ?? color }, Flip);
        foreach (var (bar, own) in _strikes) painter.Draw(new Mark(MarkShape.RoundRect, bar, own?.WithAlpha(color.A) ?? color));
        foreach (var (sprite, place) in _sprites) painter.DrawSprite(sprite, place, Color.White.WithAlpha(color.A));
    }

    /// <summary>
    /// Paints it opaque on a canvas whose y points down, as <see cref="Draw"/> would on the screen: the rim under every run,
    /// then the runs and strikes. Any thread may paint it.
    /// </summary>
    public void Paint(SKCanvas canvas, Color color, Color outline, float outlineWidth)
    {
        using var paint = new SKPaint { IsAntialias = true };
        if (outlineWidth > 0)
        {
            (paint.Style, paint.StrokeWidth, paint.Color) = (SKPaintStyle.Stroke, 2 * outlineWidth, outline.ToSkia());
            (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            foreach (var (blob, _) in _blobs) canvas.DrawText(blob, 0, 0, paint);
            paint.Style = SKPaintStyle.Fill;
        }

        foreach (var (blob, own) in _blobs)
        {
            paint.Color = (own ?? color).ToSkia();
            canvas.DrawText(blob, 0, 0, paint);
        }

        foreach (var (bar, own) in _strikes)
        {
            paint.Color = (own ?? color).ToSkia();
            canvas.DrawRect(bar.Transformed(Flip).ToSkia(), paint);
        }
    }

    void Set(Paragraph.Piece piece, Vector2 pen, float size, int visible)
    {
        var (em, width) = (size * piece.Run.Scale, piece.Width * size);
        var middle = pen + new Vector2(width, Font.CapHeight * em) / 2;

        if (piece.Run.Sprite is { } sprite) _sprites.Add((sprite, Rect.Around(middle, new Vector2(width))));
        if (piece.Run.IsStruck) _strikes.Add((Rect.Around(middle, new Vector2(width, em / 12)), piece.Run.Color));
        foreach (var glyph in piece.Word?.Glyphs ?? [])
        {
            if (piece.Index + glyph.Index < visible) _glyphs.Add((glyph.Id, new SKPoint(pen.X + glyph.X * em, -pen.Y)));
        }
    }

    void EndRun(SKFont font, Color? color)
    {
        if (_glyphs.Count == 0) return;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun([.. _glyphs.Select(glyph => glyph.Id)], font, [.. _glyphs.Select(glyph => glyph.At)]);
        _blobs.Add((builder.Build()!, color));
        _glyphs.Clear();
    }
}
