using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Nooklane.Engine;

/// <summary>A typeface. Words are shaped, with kerning, once and for all sizes: measures are in ems.</summary>
public sealed class Font
{
    const float ShapingSize = 256;

    // HarfBuzz's own scale for a line shaped in place: the same as the shaper's, so that both lay a text out alike.
    const int LineScale = 512;
    const int MaxCachedWords = 4096;

    public static readonly Font Bold = new("Roboto-Bold.ttf"), Black = new("Roboto-Black.ttf");

    readonly SKFont _font;
    readonly SKShaper _shaper;
    readonly Dictionary<string, Word> _words = [];
    readonly HarfBuzzSharp.Font _lineFont;
    readonly HarfBuzzSharp.Buffer _lineBuffer = new();

    Font(string file)
    {
        var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file));
        _font = new SKFont(typeface) { Subpixel = true, Hinting = SKFontHinting.None, LinearMetrics = true };
        _shaper = new SKShaper(typeface);

        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new HarfBuzzSharp.Face(blob, index) { Index = index, UnitsPerEm = typeface.UnitsPerEm };
        _lineFont = new HarfBuzzSharp.Font(face);
        _lineFont.SetScale(LineScale, LineScale);
        _lineFont.SetFunctionsOpenType();
    }

    /// <summary>Whether every typeface of the game has a glyph for the letter, so that it never shows as a box.</summary>
    public static bool CanDraw(System.Text.Rune letter) => Bold.Has(letter) && Black.Has(letter);

    bool Has(System.Text.Rune letter) => _font.ContainsGlyph(letter.Value);

    /// <summary>The glyphs of the ten figures, as a line is shaped.</summary>
    internal ushort[] Figures => field ??= FiguresShaped();

    /// <summary>The height of a capital letter, by which lines are centred.</summary>
    internal static float CapHeight => 0.71f;

    internal SKFont At(float size)
    {
        _font.Size = size;
        return _font;
    }

    internal Word Shape(string text)
    {
        if (_words.TryGetValue(text, out var word)) return word;
        if (_words.Count >= MaxCachedWords) _words.Clear();

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.GuessSegmentProperties();
        var shaped = _shaper.Shape(buffer, At(ShapingSize));
        var glyphs = shaped.Codepoints
            .Select((id, i) => new Glyph((ushort)id, shaped.Points[i].X / ShapingSize, (int)shaped.Clusters[i]));
        return _words[text] = new Word([.. glyphs], shaped.Width / ShapingSize);
    }

    /// <summary>
    /// Shapes a line into a kept list, as <see cref="Shape"/> would shape it as one word, and makes no garbage: for a text that
    /// changes every frame. Answers its width in ems.
    /// </summary>
    internal float ShapeInto(ReadOnlySpan<char> text, List<Glyph> glyphs)
    {
        glyphs.Clear();
        _lineBuffer.ClearContents();
        _lineBuffer.AddUtf16(text);
        _lineBuffer.GuessSegmentProperties();
        _lineFont.Shape(_lineBuffer);

        var infos = _lineBuffer.GetGlyphInfoSpan();
        var positions = _lineBuffer.GetGlyphPositionSpan();
        var pen = 0;
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, (float)(pen + positions[i].XOffset) / LineScale, (int)infos[i].Cluster));
            pen += positions[i].XAdvance;
        }

        return (float)pen / LineScale;
    }

    ushort[] FiguresShaped()
    {
        List<Glyph> glyphs = [];
        ShapeInto("0123456789", glyphs);
        return [.. glyphs.Select(glyph => glyph.Id)];
    }

    /// <param name="Index">The place in the word of the character it stands for.</param>
    internal readonly record struct Glyph(ushort Id, float X, int Index);

    internal sealed record Word(Glyph[] Glyphs, float Width);
}
