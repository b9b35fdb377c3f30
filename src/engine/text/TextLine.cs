using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>
/// One line of plain text, set again in place: for what changes many times a second, such as a counting number, which then
/// makes no garbage. It keeps its characters and glyphs in buffers of its own, and paints each glyph from a blob kept for it at
/// each size it is shown at, so a new text is only new places for the same few blobs, even where a line that grows past its
/// room shrinks and a shorter one comes back to its full size.
/// </summary>
sealed class TextLine
{
    // Glyphs are set with y down, as the canvas wants them.
    static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    readonly List<Font.Glyph> _glyphs = [];
    // A line shrinks by steps, so it is shown at a few sizes at most; the bound is only for one resized again and again.
    const int MostBlobs = 512;

    readonly Dictionary<(float Size, ushort Id), SKTextBlob> _blobs = [];
    char[] _chars = new char[32];

    public int Length { get; private set; }

    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, Length);

    /// <summary>Its width and height in ems.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Takes a new text; answers whether it differs from the last.</summary>
    public bool Set(ReadOnlySpan<char> text, Font font)
    {
        if (text.SequenceEqual(Chars)) return false;
        if (text.Length > _chars.Length) _chars = new char[Math.Max(text.Length, 2 * _chars.Length)];
        text.CopyTo(_chars);
        Length = text.Length;
        Extent = new Vector2(font.ShapeInto(text, _glyphs), Paragraph.LineHeight);
        return true;
    }

    /// <summary>Paints the line laid out in <paramref name="bounds"/>, as a <see cref="TextBlock"/> would lay it.</summary>
    public void Draw(Painter painter, Font font, float size, Rect bounds, int visible, Color color, Color outline, float width)
    {
        if (_blobs.Count > MostBlobs) _blobs.Clear();

        // Accents and tails reach a little beyond the line.
        var glyphs = new Mark(MarkShape.Glyphs, bounds.Grown(size / 4).Transformed(Flip), color);
        if (width > 0) Paint(glyphs with { Color = outline.WithAlpha(outline.A * color.A), Stroke = 2 * width });
        Paint(glyphs);

        void Paint(Mark mark)
        {
            var pen = new Vector2(bounds.Left, bounds.Top - (Paragraph.LineHeight + Font.CapHeight) * size / 2);
            foreach (var glyph in _glyphs)
            {
                if (glyph.Index >= visible) continue;
                var at = new Vector2(pen.X + glyph.X * size, -pen.Y);
                var shifted = mark.Rect.Transformed(Matrix3x2.CreateTranslation(-at));
                painter.Draw(mark with { Source = Blob(glyph.Id, font, size), Rect = shifted }, Matrix3x2.CreateTranslation(at) * Flip);
            }
        }
    }

    public override string ToString() => new(Chars);

    SKTextBlob Blob(ushort id, Font font, float size)
    {
        if (_blobs.TryGetValue((size, id), out var blob)) return blob;

        // A line mostly counts, and meets every figure within minutes: a size shown for the first time gets all ten at once,
        // so that a counter left counting in a quiet room makes no garbage.
        if (!_blobs.ContainsKey((size, font.Figures[0])))
        {
            foreach (var figure in font.Figures) Make(figure);
            if (_blobs.TryGetValue((size, id), out blob)) return blob;
        }

        return Make(id);

        SKTextBlob Make(ushort glyph)
        {
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun([glyph], font.At(size), [SKPoint.Empty]);
            return _blobs[(size, glyph)] = builder.Build()!;
        }
    }
}
