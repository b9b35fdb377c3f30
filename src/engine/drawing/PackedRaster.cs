using System.IO.Compression;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>
/// A raster's pixels, losslessly packed while nothing shows them, and unpacked once. Pictures are mostly clear or flat,
/// and pack to a fifth or less; unpacking a full screen's takes a few milliseconds, where rasterising it again would take
/// a hundred or more. The packed bytes live beside the rasters, outside the collected heap, which would keep the garbage
/// of packing for as long as a room is left alone.
/// </summary>
sealed unsafe class PackedRaster
{
    readonly SKImageInfo _info;
    byte* _bytes;
    readonly long _length;

    PackedRaster(SKImageInfo info, byte* bytes, long length)
    {
        _info = info;
        _bytes = bytes;
        _length = length;
    }

    ~PackedRaster() => NativeMemory.Free(_bytes);

    public static PackedRaster Pack(SKImage image)
    {
        using var pixels = image.PeekPixels() ?? throw new InvalidOperationException("Only a raster in memory can be packed.");
        var info = pixels.Info;

        // Room for the worst case, pixels that do not pack at all; what is left over goes back at once.
        var room = info.BytesSize64 + info.BytesSize64 / 64 + 4096;
        var bytes = (byte*)NativeMemory.Alloc((nuint)room);
        long length;
        using (var packed = new UnmanagedMemoryStream(bytes, 0, room, FileAccess.Write))
        {
            using (var packer = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            {
                var all = pixels.GetPixelSpan();
                for (var y = 0; y < info.Height; y++) packer.Write(all.Slice(y * pixels.RowBytes, info.RowBytes));
            }

            length = packed.Position;
        }

        return new PackedRaster(info, (byte*)NativeMemory.Realloc(bytes, (nuint)length), length);
    }

    /// <summary>The raster again, exactly as it was; the packed bytes go.</summary>
    public SKImage Unpack()
    {
        if (_bytes is null) throw new InvalidOperationException("A packed raster unpacks once.");
        using var bitmap = new SKBitmap(_info);
        using (var unpacker = new ZLibStream(new UnmanagedMemoryStream(_bytes, _length), CompressionMode.Decompress))
        {
            unpacker.ReadExactly(bitmap.GetPixelSpan()[.._info.BytesSize]);
        }

        NativeMemory.Free(_bytes);
        _bytes = null;
        GC.SuppressFinalize(this);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
