/*
 * Compares Resampler.TryDraw, which writes a picture straight into a bitmap's pixels, with the
 * same mark drawn by Brush on a Skia canvas. A test builds a source picture and a Mark that places
 * and clips it, has Painted run each way on a fresh bitmap with the same ground, and passes both
 * to AssertAlike. The damage list limits both: ByCanvas turns it into a clip region, and TryDraw
 * takes it as it is. A false from TryDraw means that the canvas has to draw the mark instead.
 */
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Nooklane.Tests.Engine;

public sealed class ResamplerTests
{
    static readonly SKImageInfo Format = new(160, 120, SKColorType.Bgra8888);

    // Turned a little and a lot, stretched, fading, and cut by the clip and by the damage; and mostly clear, which is passed
    // over by rows.
    [Theory]
    [InlineData(0, 1.3f, 0.8f, 1, 0)]
    [InlineData(3, 1, 1, 1, 0)]
    [InlineData(-40, 1.3f, 0.8f, 1, 0)]
    [InlineData(90, 0.7f, 0.7f, 1, 0)]
    [InlineData(12, 1, 1.02f, 0.45f, 0)]
    [InlineData(-7, 1, 1, 1, 25)]
    [InlineData(2, 1.01f, 1.02f, 1, 0, true)]
    [InlineData(-33, 1.4f, 1, 1, 0, true)]
    [InlineData(170, 1, 1, 0.7f, 0, true)]
    [InlineData(0, 1.8f, 1.6f, 1, 0, false, true)]
    public void AStretchedOrTurnedPictureLooksAsTheCanvasHasIt(
        float degrees, float width, float height, float alpha, float cut, bool isMostlyClear = false, bool isEdged = false)
    {
        // The True asserted below is expected only where the processor has AVX2; elsewhere the
        // case ends here.
        if (!Avx2.IsSupported) return;
        using var picture = isEdged ? Edged() : isMostlyClear ? Speck() : Blob();
        // Read from left to right: the picture's middle goes to the origin, is stretched and
        // turned there, and is then moved near the canvas's middle. The fractions keep source
        // pixels off the canvas's grid: at 0 degrees and 1.3 by 0.8, the corner lands at (28.3,
        // 36.6).
        var place = Matrix3x2.CreateTranslation(-40, -30) * Matrix3x2.CreateScale(width, height)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(80.3f, 60.6f);
        var mark = new Mark(MarkShape.Picture, new Rect(0, 0, 80, 60), Color.White.WithAlpha(alpha))
        {
            Source = picture,
            ToPixels = place,
            Clip = new Rect(cut, 0, 160 - 2 * cut, 120 - cut),
        };
        // Left, top, right and bottom. The two rectangles meet at row 56, which runs through the
        // picture, so a seam between them would show.
        List<SKRectI> damage = [new(0, 0, 160, 56), new(16, 56, 120, 120)];

        using var expected = ByCanvas(damage, mark);
        using var actual = Painted((_, pixels) => Assert.True(Resampler.TryDraw(pixels, damage, mark)));

        // The canvas weighs the neighbours of an upright picture in sixteenths only, which shows at the sharpest edges.
        AssertAlike(expected, actual, largest: degrees == 0 ? 12 : 4);
    }

    // Tinted, greyed and lit; at its true size, stretched and turned; opaque or not.
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 1.6f, false)]
    [InlineData(-25, 1, false)]
    [InlineData(10, 1.2f, true)]
    public void APictureBakedWithItsMaterialLooksAsTheFilteredOne(float degrees, float scale, bool isOpaque)
    {
        using var picture = Blob(isOpaque);
        // Scaled and turned about its corner, not its middle, and then moved by half a pixel more
        // than a whole number across.
        var place = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(40.5f, 30);
        var mark = new Mark(MarkShape.Picture, new Rect(0, 0, 80, 60), new Color(0.4f, 1, 0.2f, 0.8f))
        {
            Source = picture,
            ToPixels = place,
            Clip = new Rect(0, 0, 160, 120),
            Material = new Material(Grayscale: 0.4f, Glow: 0.18f),
        };

        var baked = Materials.Baked(mark);
        // Baking must keep the alpha type, so that an opaque picture still counts as opaque.
        Assert.Equal(picture.AlphaType, ((SKImage)baked.Source!).AlphaType);
        // The same mark gives the same image object, so the material is worked in once and then
        // reused.
        Assert.Same(baked.Source, Materials.Baked(mark).Source);
        using var expected = Painted((canvas, _) => Brush.Draw(canvas, mark));
        using var actual = Painted((canvas, pixels) =>
        {
            // TryDraw may refuse some of these placements. The canvas then draws the baked mark,
            // and the comparison holds for whichever way was taken.
            if (!Resampler.TryDraw(pixels, [new SKRectI(0, 0, 160, 120)], baked)) Brush.Draw(canvas, baked);
        });

        // Light that saturates a channel is not quite the same mixed before and after.
        AssertAlike(expected, actual, largest: 12);
    }

    // A backdrop at its true size is copied: exactly as the canvas has it, cut by the clip, the damage and the canvas's edge.
    [Theory]
    [InlineData(20, 30)]
    [InlineData(110, -25)]
    public void AnOpaquePictureAtItsTrueSizeIsCopiedAsTheCanvasHasIt(int left, int top)
    {
        // At (110, -25) the picture, 80 wide, hangs over the right and the top edge of the canvas.
        using var picture = Blob(isOpaque: true);
        var mark = new Mark(MarkShape.Picture, new Rect(0, 0, 80, 60), Color.White)
        {
            Source = picture,
            ToPixels = Matrix3x2.CreateTranslation(left, top),
            Clip = new Rect(0, 4, 150, 116),
        };
        List<SKRectI> damage = [new(0, 0, 160, 40), new(30, 40, 100, 120)];

        using var expected = ByCanvas(damage, mark);
        using var actual = Painted((_, pixels) => Assert.True(Resampler.TryDraw(pixels, damage, mark)));

        // Zero: a copy has nothing to round, so not one byte may differ.
        AssertAlike(expected, actual, largest: 0);
        using var pixels = actual.PeekPixels();
        // Half a pixel to the side it is no longer a plain copy and must be refused.
        Assert.False(Resampler.TryDraw(pixels, damage, mark with { ToPixels = Matrix3x2.CreateTranslation(left + 0.5f, top) }));
    }

    [Fact]
    public void WhatItCannotPaintIsLeftToTheCanvas()
    {
        using var picture = Blob();
        using var surface = SKSurface.Create(Format);
        using var pixels = surface.PeekPixels();
        var turned = new Mark(MarkShape.Picture, new Rect(0, 0, 80, 60), Color.White)
        {
            Source = picture,
            ToPixels = Matrix3x2.CreateRotation(0.1f),
            Clip = new Rect(0, 0, 160, 120),
        };

        // Each line has another reason for the refusal: an upright picture between pixels, a tint
        // other than white, a material that is not baked in, and no pixels to write to. The damage
        // is empty because the answer alone counts.
        Assert.False(Resampler.TryDraw(pixels, [], turned with { ToPixels = Matrix3x2.CreateTranslation(3.5f, 2) }));
        Assert.False(Resampler.TryDraw(pixels, [], turned with { Color = new Color(1, 0.5f, 1) }));
        Assert.False(Resampler.TryDraw(pixels, [], turned with { Material = Material.Grey }));
        Assert.False(Resampler.TryDraw(null, [], turned));
    }

    static void AssertAlike(SKBitmap expected, SKBitmap actual, int largest)
    {
        // The differences are of bytes, so each pixel counts four times. A bitmap has 76800 of
        // them, and at most 384 may be off by more than 1, however small their difference.
        var differences = expected.GetPixelSpan().ToArray()
            .Zip(actual.GetPixelSpan().ToArray(), (a, b) => Math.Abs(a - b)).ToList();
        Assert.InRange(differences.Max(), 0, largest);
        Assert.InRange(differences.Count(difference => difference > 1), 0, differences.Count / 200);
    }

    // Soft edges and see-through parts, over a margin that is clear.
    static SKImage Blob(bool isOpaque = false)
    {
        var alpha = isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(80, 60, SKColorType.Bgra8888, alpha));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xffd05a3c) };
        surface.Canvas.Clear(isOpaque ? new SKColor(0xff203040) : SKColors.Transparent);
        surface.Canvas.DrawOval(new SKRect(3, 3, 77, 57), paint);
        paint.Color = new SKColor(0x8030409a);
        surface.Canvas.DrawCircle(30, 25, 14, paint);
        paint.Color = SKColors.White;
        // One pixel wide and white: the sharpest detail, where two ways of filtering differ the
        // most.
        surface.Canvas.DrawRect(50, 20, 1, 30, paint);
        // The surface goes at the end of the method, while the image stays alive and is the
        // caller's to dispose.
        return surface.Snapshot().ToRasterImage(ensurePixelData: true);
    }

    // A small shape with a hard edge, far from the middle of a picture that is otherwise clear.
    static SKImage Speck()
    {
        using var surface = SKSurface.Create(new SKImageInfo(80, 60, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xe0d05a3c) };
        surface.Canvas.Clear(SKColors.Transparent);
        // The middle of the picture is (40, 30), so a turn about it carries the shape a long way,
        // and most rows and columns remain clear.
        surface.Canvas.DrawCircle(61, 14, 9, paint);
        paint.Color = SKColors.White;
        surface.Canvas.DrawRect(8, 44, 1, 9, paint);
        return surface.Snapshot().ToRasterImage(ensurePixelData: true);
    }

    // Solid to its edges, and of another colour in each of them, so that what lies beyond an edge shows.
    static SKImage Edged()
    {
        using var surface = SKSurface.Create(new SKImageInfo(80, 60, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var paint = new SKPaint();
        surface.Canvas.Clear(new SKColor(0xff40a0d0));
        (SKColor Color, SKRect Edge)[] edges =
        [
            (new SKColor(0xffe02020), new SKRect(0, 0, 1, 60)), (new SKColor(0xff20e020), new SKRect(79, 0, 80, 60)),
            (new SKColor(0xfff0f0f0), new SKRect(1, 0, 79, 1)), (new SKColor(0xc0101060), new SKRect(1, 59, 79, 60)),
        ];
        // Left and right run the full height, while top and bottom stop a pixel short of them. No
        // pixel is painted twice, and the corners have the colours of the sides.
        foreach (var (color, edge) in edges)
        {
            paint.Color = color;
            surface.Canvas.DrawRect(edge, paint);
        }

        return surface.Snapshot().ToRasterImage(ensurePixelData: true);
    }

    /// <summary>
    /// Clipped to the damage, the canvas leaves the ground outside it as it was, which is what the
    /// Resampler is held to as well.
    /// </summary>
    static SKBitmap ByCanvas(List<SKRectI> damage, Mark mark) => Painted((canvas, _) =>
    {
        using var region = new SKRegion();
        region.SetRects(damage.ToArray());
        canvas.ClipRegion(region);
        Brush.Draw(canvas, mark);
    });

    /// <summary>
    /// The canvas and the pixmap share the bitmap's memory, so `paint` may use either one. The
    /// caller disposes the bitmap that is returned.
    /// </summary>
    static SKBitmap Painted(Action<SKCanvas, SKPixmap> paint)
    {
        var bitmap = new SKBitmap(Format);
        using var canvas = new SKCanvas(bitmap);
        using var pixels = bitmap.PeekPixels();
        // Cleared before painting, so that see-through pixels blend with the same ground in both
        // pictures.
        canvas.Clear(new SKColor(0xff6a8f5e));
        paint(canvas, pixels);
        return bitmap;
    }
}
