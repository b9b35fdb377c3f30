using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>One pixel of a <see cref="Texture"/>, with its colour already multiplied by its alpha.</summary>
public readonly record struct Pixel(byte B, byte G, byte R, byte A)
{
    public static Pixel From(Color c) =>
        new(Color.ToByte(c.B * c.A), Color.ToByte(c.G * c.A), Color.ToByte(c.R * c.A), Color.ToByte(c.A));

    /// <param name="share">How far towards <paramref name="to"/>, in 256ths.</param>
    public static Pixel Lerp(Pixel from, Pixel to, uint share)
    {
        // Two channels at a time, each with a byte of room to grow into.
        const uint Even = 0x00ff00ff, Half = 0x00800080;
        var (a, b) = (Unsafe.BitCast<Pixel, uint>(from), Unsafe.BitCast<Pixel, uint>(to));
        var even = (a & Even) * (256 - share) + (b & Even) * share + Half;
        var odd = (a >> 8 & Even) * (256 - share) + (b >> 8 & Even) * share + Half;
        return Unsafe.BitCast<uint, Pixel>(even >> 8 & Even | odd & ~Even);
    }
}

/// <summary>A picture made of pixels, which may be written to. It starts clear, and a pixel is one unit large.</summary>
public sealed class Texture(int width, int height) : Sprite("Texture"), IDisposable
{
    const int MaxDecodedSide = 4096;

    readonly SKBitmap _bitmap = Blank(width, height);
    SKImage? _shown;
    TextureBand[]? _bands;

    public int Width => width;
    public int Height => height;
    public override Vector2 Size => new(width, height);

    /// <summary>
    /// Whether an <see cref="Image"/> shows it band by band, for a texture that is painted on as it is shown: a stroke then
    /// changes the few bands that it crosses, and not the whole picture.
    /// </summary>
    public bool IsShownInBands { get; init; }

    /// <summary>Its rows in bands, from the top.</summary>
    internal IReadOnlyList<TextureBand> Bands => _bands ??= [.. TextureBand.Across(this)];

    /// <summary>Writes are sure to show only after <see cref="Apply()"/>.</summary>
    public Span<Pixel> Pixels => MemoryMarshal.Cast<byte, Pixel>(_bitmap.GetPixelSpan());

    /// <summary>A PNG or JPEG file's picture; none when the bytes are not one, or it is absurdly large.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        if (codec is not { Info: { Width: <= MaxDecodedSide, Height: <= MaxDecodedSide } }) return null;
        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(texture._bitmap.Info, texture._bitmap.GetPixels()) == SKCodecResult.Success ? texture : null;
    }

    /// <summary>A row of pixels, counted from the bottom.</summary>
    public Span<Pixel> Row(int y) => Pixels.Slice(RowStart(y), width);

    /// <summary>Where a row begins among the <see cref="Pixels"/>.</summary>
    public int RowStart(int y) => (height - 1 - y) * width;

    public void Fill(Color color) => Paint(canvas => canvas.Clear(color.ToSkia()));

    public void Apply()
    {
        _shown?.Dispose();
        _shown = null;
        foreach (var band in _bands ?? []) band.Apply();
    }

    /// <summary>As <see cref="Apply()"/>, for writes that only went to some rows, counted from the bottom.</summary>
    public void Apply(int bottomRow, int topRow)
    {
        _shown?.Dispose();
        _shown = null;
        var (first, last) = (height - 1 - topRow, height - 1 - bottomRow);
        foreach (var band in _bands ?? [])
        {
            if (band.MarginStart <= last && band.MarginEnd > first) band.Apply();
        }
    }

    public byte[] EncodeJpeg(int quality = 92) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public void Dispose()
    {
        Apply();
        _bitmap.Dispose();
    }

    internal void Paint(Action<SKCanvas> draw) => Paint((canvas, _) => draw(canvas));

    internal void Paint(Action<SKCanvas, SKPixmap> draw)
    {
        using (var canvas = new SKCanvas(_bitmap))
        using (var pixels = _bitmap.PeekPixels()) draw(canvas, pixels);
        Apply();
    }

    // Over the pixels themselves, not a copy of them: a canvas that is painted on is shown anew at every frame of a stroke.
    // A new image after each Apply is how a frame knows that the picture has changed.
    internal override Raster? Raster(Vector2 wanted, Vector2 atRest, bool isPatient) =>
        new(_shown ??= SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels(), _bitmap.RowBytes), _bitmap.Info.Size);

    /// <summary>An image over some of its rows, counted from the top, and not a copy of them.</summary>
    internal SKImage ImageOfRows(int first, int count) => SKImage.FromPixels(
        _bitmap.Info with { Height = count }, _bitmap.GetPixels() + first * _bitmap.RowBytes, _bitmap.RowBytes);

    static SKBitmap Blank(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = _bitmap.Encode(format, quality);
        return data.ToArray();
    }
}

/// <summary>
/// Some rows of a texture, shown as a picture of their own. Its picture holds a few rows more on each side, which its clip
/// leaves out, so that a smoothed pixel at its edge is made from the same rows as in the whole picture.
/// </summary>
sealed class TextureBand : Sprite
{
    const int Rows = 32, Margin = 2;

    readonly Texture _texture;
    SKImage? _shown;

    TextureBand(Texture texture, int start)
        : base($"{texture.Name} rows {start}")
    {
        _texture = texture;
        (Start, End) = (start, Math.Min(start + Rows, texture.Height));
        (MarginStart, MarginEnd) = (Math.Max(Start - Margin, 0), Math.Min(End + Margin, texture.Height));
    }

    /// <summary>Its own rows of the texture, from the top: the first, and the one after the last.</summary>
    public int Start { get; }
    public int End { get; }

    /// <summary>The rows that its picture holds.</summary>
    public int MarginStart { get; }
    public int MarginEnd { get; }

    public override Vector2 Size => new(_texture.Width, MarginEnd - MarginStart);

    public static IEnumerable<TextureBand> Across(Texture texture)
    {
        for (var start = 0; start < texture.Height; start += Rows) yield return new TextureBand(texture, start);
    }

    public void Apply()
    {
        _shown?.Dispose();
        _shown = null;
    }

    internal override Raster? Raster(Vector2 wanted, Vector2 atRest, bool isPatient) =>
        new(_shown ??= _texture.ImageOfRows(MarginStart, MarginEnd - MarginStart), new SKSizeI((int)Size.X, (int)Size.Y));
}
