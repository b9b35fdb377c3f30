using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Nooklane.Tools;

/// <summary>
/// The game's icon at every size a system shows it, from its drawings: the full one from 48 pixels up, and below that a
/// plainer one whose shapes still read at a glance.
/// </summary>
public static class Icons
{
    const int LargestSmall = 32;

    /// <summary>Every size that a Linux menu, a Windows shell or a Mac's Finder and Dock asks for.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>Each size as PNG.</summary>
    public static Dictionary<int, byte[]> Draw()
    {
        var full = Drawing.Load("Splash/icon") ?? throw new ReleaseException("The icon's drawing is missing.");
        var small = Drawing.Load("Splash/icon-small") ?? throw new ReleaseException("The small icon's drawing is missing.");
        return Sizes.ToDictionary(size => size, size =>
        {
            using var image = (size <= LargestSmall ? small : full).Rasterise(size, size);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            return png.ToArray();
        });
    }

    /// <summary>A Windows icon: a directory of PNG pictures, which every Windows since Vista reads.</summary>
    public static byte[] Ico(IReadOnlyDictionary<int, byte[]> pngs, params int[] sizes)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)sizes.Length);

        var offset = 6 + 16 * sizes.Length;
        foreach (var size in sizes)
        {
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // planes
            writer.Write((ushort)32); // bits a pixel
            writer.Write(pngs[size].Length);
            writer.Write(offset);
            offset += pngs[size].Length;
        }

        foreach (var size in sizes) writer.Write(pngs[size]);
        return file.ToArray();
    }

    // The kinds of picture in a Mac icon, each a PNG of so many pixels a side.
    static readonly (string Kind, int Size)[] MacKinds =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>A Mac icon: named PNG pictures, with lengths in big-endian order.</summary>
    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngs)
    {
        using var file = new MemoryStream();
        file.Write("icns"u8);
        file.Write(BigEndian(8 + MacKinds.Sum(kind => 8 + pngs[kind.Size].Length)));
        foreach (var (kind, size) in MacKinds)
        {
            file.Write(Encoding.ASCII.GetBytes(kind));
            file.Write(BigEndian(8 + pngs[size].Length));
            file.Write(pngs[size]);
        }

        return file.ToArray();
    }

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
