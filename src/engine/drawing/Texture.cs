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

    public int Width => width;
    public int Height => height;
    public override Vector2 Size => new(width, height);

    /// <summary>Writes show after <see cref="Apply"/>.</summary>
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

    internal override Raster? Raster(Vector2 wanted, Vector2 atRest, bool isPatient) =>
        new(_shown ??= SKImage.FromBitmap(_bitmap), _bitmap.Info.Size);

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
