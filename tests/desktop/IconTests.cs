/*
 * Draws the icon in its sizes and reads back the Windows and Mac containers made from those
 * pictures, byte by byte, as the two formats lay them down.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Nooklane.Tests.Desktop;

public sealed class IconTests
{
    /// <summary>
    /// Drawn once and shared by the tests, which only read it.
    /// </summary>
    static readonly Dictionary<int, byte[]> Pictures = Icons.Draw();

    [Fact]
    public void EverySizeIsDrawnAtThatSize()
    {
        foreach (var (size, png) in Pictures)
        {
            using var image = SKImage.FromEncodedData(png);
            Assert.Equal((size, size), (image.Width, image.Height));
        }
    }

    [Fact]
    public void TheWindowsIconListsEachSizeWithItsPicture()
    {
        var ico = Icons.Ico(Pictures, 16, 32, 256);

        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        foreach (var (entry, size) in new[] { 16, 32, 256 }.Index())
        {
            // The header takes 6 bytes and each entry 16, so the second entry starts at byte 22.
            var line = ico.AsSpan(6 + 16 * entry);
            // One byte cannot hold 256, which the format writes as 0.
            Assert.Equal(size % 256, line[0]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(line[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(line[12..]);
            Assert.Equal(Pictures[size], ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void TheMacIconIsAChainOfNamedPicturesAsLongAsItSays()
    {
        var icns = Icons.Icns(Pictures);
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));

        var kinds = new Dictionary<string, int>();
        for (var at = 8; at < icns.Length;)
        {
            // The length is big-endian and counts the 8 bytes of name and length before the
            // picture, so it leads straight to the next name.
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            using var image = SKImage.FromEncodedData(icns.AsSpan(at + 8, length - 8));
            kinds[Encoding.ASCII.GetString(icns, at, 4)] = image.Width;
            at += length;
        }

        Assert.Equal(16, kinds["icp4"]);
        Assert.Equal(32, kinds["ic11"]);
        Assert.Equal(512, kinds["ic09"]);
        Assert.Equal(1024, kinds["ic10"]);
    }
}
