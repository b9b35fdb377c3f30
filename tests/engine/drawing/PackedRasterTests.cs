/*
 * Checks that PackedRaster gives back the very pixels it was given, and that RasterCache packs a
 * picture long unseen and unpacks it when it is asked for again. Patterned makes the same image
 * for the same size and alpha type, so a fresh copy can stand for what the cache ought to hold.
 * PixelsOf turns an image into bytes that can be compared.
 */
using SkiaSharp;

namespace Nooklane.Tests.Engine;

public sealed class PackedRasterTests
{
    [Theory]
    [InlineData(201, 163, SKAlphaType.Premul)]
    [InlineData(333, 97, SKAlphaType.Opaque)]
    [InlineData(1, 1, SKAlphaType.Premul)]
    public void ARasterUnpacksExactlyAsItWas(int width, int height, SKAlphaType alpha)
    {
        using var image = Patterned(width, height, alpha);
        using var unpacked = PackedRaster.Pack(image).Unpack();

        Assert.Equal(image.Info, unpacked.Info);
        Assert.True(PixelsOf(image).SequenceEqual(PixelsOf(unpacked)));
    }

    [Fact]
    public void APictureLongUnseenIsPackedOnceAndShownAgainWithoutBeingRasterisedAgain()
    {
        using var stage = new Stage(); // The host, which is asked to give back what the rasters held.
        var size = new Vector2(240, 180);
        using var expected = Patterned(240, 180, SKAlphaType.Premul);
        var made = 0;
        var cache = new RasterCache(_ =>
        {
            made++;
            return Patterned(240, 180, SKAlphaType.Premul);
        }, isParsed: () => true);

        var shown = cache.Get(size, size, isPatient: true)!.Value.Image;
        // Frames begin without asking for the picture, so it counts as unseen. SkiaSharp zeroes
        // the handle of a disposed image, which is how its release is noticed.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            RasterCache.BeginFrame(Screen.Width * Screen.Height);
            return shown.Handle == IntPtr.Zero;
        }, TimeSpan.FromMinutes(1)), "The unseen raster was never let go.");

        // Even an impatient request must be answered at once, and `made` staying at 1 shows that
        // the pixels came from the pack.
        var again = cache.Get(size, size, isPatient: false)!.Value.Image;
        Assert.Equal(1, made);
        Assert.True(PixelsOf(expected).SequenceEqual(PixelsOf(again)));

        // What comes back once is kept from then on, not packed and unpacked over and over.
        for (var frame = 0; frame < 1000; frame++)
        {
            RasterCache.BeginFrame(Screen.Width * Screen.Height);
            if (frame % 30 == 0) Thread.Sleep(5); // Time for a packing to finish, were one begun.
        }

        Assert.NotEqual(IntPtr.Zero, again.Handle);
    }

    // Clear corners, flat runs and noise, as a picture has.
    static SKImage Patterned(int width, int height, SKAlphaType alpha)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, alpha));
        // The seed comes from the size, 7620 for 240 by 180, so two calls draw the same noise.
        var rng = new Random(width * 31 + height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // At width 201 the columns below 50 are clear unless the picture is opaque.
                // Elsewhere each seventh row is noise, and the rest changes its blue every third
                // pixel. At 1 by 1 no column is clear and the one pixel is noise.
                var color = x < width / 4 && alpha != SKAlphaType.Opaque ? SKColors.Transparent
                    : y % 7 == 0 ? new SKColor((uint)rng.Next() | 0xFF000000) : new SKColor(200, 120, (byte)(x / 3), 255);
                bitmap.SetPixel(x, y, color);
            }
        }

        return SKImage.FromBitmap(bitmap);
    }

    static byte[] PixelsOf(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var bytes = new byte[image.Info.BytesSize];
        for (var y = 0; y < image.Height; y++)
        {
            // Rows in memory may be padded to RowBytes, so they are copied one by one without the
            // padding.
            pixels.GetPixelSpan().Slice(y * pixels.RowBytes, image.Info.RowBytes).CopyTo(bytes.AsSpan(y * image.Info.RowBytes));
        }

        return bytes;
    }
}
