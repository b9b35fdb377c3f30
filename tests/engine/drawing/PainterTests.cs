/*
 * Checks what reaches the screen: the order of painting, masks and groups, pieces of drawings,
 * materials, textures and the reuse of rasters. Most tests put a few plain squares or pictures
 * into the Stage's World or Ui and ask Stage.ColorAt for the colour at a point. Points are
 * measured from the middle of the screen with y upwards, so a drawing's own coordinates, which run
 * down from its corner, have to be converted. The band test and the raster test go below that and
 * look at a bitmap's bytes and at a RasterCache.
 */
using SkiaSharp;

namespace Nooklane.Tests.Engine;

public sealed class PainterTests : IDisposable
{
    const string Red = "FF0000", Blue = "0000FF", Black = "000000";

    /// <summary>
    /// Red covers 40 to 140 both ways and blue, which is hidden, 260 to 360. The middle of the 400
    /// wide drawing is at 200, so the point (-110, 110) is (90, 90) in it.
    /// </summary>
    static readonly Drawing Flags = new("flags", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
          <defs><rect id="square" width="100" height="100"/></defs>
          <g id="red"><use href="#square" x="40" y="40" fill="#f00"/></g>
          <g id="blue" display="none"><use href="#square" x="260" y="260" fill="#00f"/></g>
        </svg>
        """);

    readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void TheOverlayIsInFrontThenTheHigherOrderThenTheLaterSibling()
    {
        var red = _stage.World.Add(Square(0xff0000));
        _stage.World.Add(Square(0x0000ff));
        Assert.Equal(Blue, Stage.ColorAt(0, 0));

        red.Ordered(1);
        Assert.Equal(Red, Stage.ColorAt(0, 0));

        // An order of -5 does not put the overlay behind the world, whose red has order 1.
        _stage.Ui.Add(Square(0x0000ff).Ordered(-5));
        Assert.Equal(Blue, Stage.ColorAt(0, 0));
    }

    [Fact]
    public void MasksClipAndGroupsFadeWhatIsBelowThem()
    {
        // The mask reaches 50 from the middle, so 40 is inside and 60 outside, though the square
        // reaches 100. A fifth of 255 over black is 51, or 33 in hex.
        _stage.Ui.Add(new Mask().Sized(100).Holding(new Group { Alpha = 0.2f }.Holding(Square(0xff0000))));
        Assert.Equal(("330000", Black), (Stage.ColorAt(40, 0), Stage.ColorAt(60, 0)));
    }

    [Fact]
    public void PiecesKeepTheirPlacesAndAHiddenOneShowsOnlyWhenAskedFor()
    {
        var whole = _stage.World.Add(new Image(Flags.Sprite));
        Assert.Equal((Red, Black), (Stage.ColorAt(-110, 110), Stage.ColorAt(110, -110)));

        // The whole picture is put away, or its red would hide a misplaced piece.
        whole.SetActive(false);
        _stage.World.Holding(Flags.Pieces.Select(piece => new Image(piece.Sprite).At(piece.Place.Center)));
        // (65, -65) is 265 in the drawing, just inside blue, and (55, -55) is 255, just outside.
        // Blue shows here because its piece is used by itself.
        Assert.Equal((Red, Blue, Black), (Stage.ColorAt(-155, 155), Stage.ColorAt(65, -65), Stage.ColorAt(55, -55)));
    }

    /// <summary>
    /// Red added to blue is magenta. At 0 percent nothing of the red is shown and the blue behind
    /// it remains, while 0.9 still covers the middle.
    /// </summary>
    [Theory]
    [InlineData(1f, null, false, "7E7783")]
    [InlineData(0f, null, true, "FF00FF")]
    [InlineData(0f, 0f, false, Blue)]
    [InlineData(0f, 0.9f, false, Red)]
    public void MaterialsChangeARedPictureOverBlue(float grayscale, float? percent, bool isAdditive, string expected)
    {
        var material = new Material(grayscale, Percent: percent, IsAdditive: isAdditive);
        _stage.World.Holding(Square(0x0000ff), new Image(Flags.Find("red")!.Sprite) { Material = material });
        Assert.Equal(expected, Stage.ColorAt(0, 0));
    }

    [Fact]
    public void ATextureCountsRowsFromTheBottomAndShowsWritesOnceApplied()
    {
        using var texture = new Texture(100, 100);
        _stage.World.Add(new Image(texture));
        Assert.Equal(Black, Stage.ColorAt(0, -30));

        // Rows 0 to 49 are the lower half, so the point 30 below the middle turns red and the one
        // 30 above stays black.
        for (var y = 0; y < 50; y++) texture.Row(y).Fill(Pixel.From(Color.Hex(0xff0000)));
        texture.Apply();
        Assert.Equal((Red, Black), (Stage.ColorAt(0, -30), Stage.ColorAt(0, 30)));
    }

    // A canvas that is painted on as it is shown, stretched to a size that puts the edges of its bands between pixels.
    [Fact]
    public void ATextureShownInBandsLooksAsItDoesWholeAndAStrokeRepaintsOnlyTheBandsItCrosses()
    {
        using var whole = new Texture(300, 300);
        using var banded = new Texture(300, 300) { IsShownInBands = true };
        foreach (var texture in new[] { whole, banded })
        {
            for (var y = 0; y < 300; y++)
            {
                // Colour runs along x and y with a pattern across both, so a shifted or swapped
                // band would show.
                for (var x = 0; x < 300; x++) texture.Row(y)[x] = Pixel.From(new Color(x / 300f, y / 300f, (x * y % 97) / 97f));
            }
        }

        var image = _stage.World.Add(new Image(whole).Sized(611));
        var info = new SKImageInfo(360, 640, SKColorType.Bgra8888);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        using var pixels = bitmap.PeekPixels();
        List<SKRectI> changes = [];
        // HoldsLastFrame tells the painter that the bitmap still has the previous frame, so it may
        // paint the changes alone. Setting it to false forces a full repaint, which serves as the
        // reference.
        var easel = new Easel(canvas, info.Rect, HoldsLastFrame: true, Changes: changes, Pixels: pixels);

        _stage.Runtime.Draw(easel with { HoldsLastFrame = false });
        var asWhole = bitmap.Bytes;
        image.Sprite = banded;
        _stage.Runtime.Draw(easel with { HoldsLastFrame = false });

        // A band is placed by numbers of its own, which now and then round a smoothed pixel the other way.
        Assert.InRange(asWhole.Zip(bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 1);

        _stage.Runtime.Draw(easel);
        for (var y = 140; y < 150; y++) banded.Row(y).Fill(Pixel.From(Color.Black));
        banded.Apply(140, 149);
        _stage.Runtime.Draw(easel);
        // Bytes is a copy, so the partly repainted frame outlives the full repaint it is compared
        // with.
        var painted = bitmap.Bytes;
        _stage.Runtime.Draw(easel with { HoldsLastFrame = false });

        Assert.Equal(bitmap.Bytes, painted);
        // The limit comes to 10370 pixels, a thirty-sixth of the stretched picture; the lower
        // bound of 1 fails if no change was reported.
        Assert.InRange(changes.Sum(change => change.Width * change.Height), 1, 611 * 611 / 9 / 4);
    }

    [Fact]
    public void MissingAndBrokenPicturesAndAnEmptyWindowHarmNothing()
    {
        _stage.AllowsFaults = true;
        Assert.Null(Assets.Load("art/inline.json", text => new Drawing("broken", text)));
        _stage.World.Holding(Square(0xff0000), new Image("Icons/nothing"), new Skeleton { Rig = Rig.Load("Nobody") });
        using var surface = SKSurface.Create(new SKImageInfo(1, 1));
        // Painting into an empty window must neither throw nor log.
        _stage.Runtime.Draw(new Easel(surface.Canvas, SKRectI.Empty));

        Assert.Equal(Red, Stage.ColorAt(0, 0));
        // One line each for the broken drawing, the missing icon and the missing rig.
        Assert.Equal(3, _stage.LogLines.Count);
    }

    [Fact]
    public void AGrowingPictureIsStretchedAndIsRasterisedAgainOnlyAtRest()
    {
        List<int> made = [];
        var cache = new RasterCache(size =>
        {
            made.Add(size.Width);
            return SKImage.Create(new SKImageInfo(size.Width, size.Height));
        }, isParsed: () => true);

        cache.Get(new Vector2(100), new Vector2(100), isPatient: true);
        // Each frame asks for another size, so the picture is never at rest and the raster of 100
        // is stretched. Asking for 120 over and over lets it rest, and the new raster may take
        // some frames to arrive. The list of widths shows that none was made in between.
        for (var side = 11; side < 120; side++) Assert.Equal(100, WidthDrawn(side));
        Assert.True(SpinWait.SpinUntil(() => WidthDrawn(120) == 120, TimeSpan.FromMinutes(1)));
        Assert.Equal([100, 120], made);

        int? WidthDrawn(int side)
        {
            // Each lookup is a frame of its own, as the cache would see it in play.
            RasterCache.BeginFrame(Screen.Width * Screen.Height);
            return cache.Get(new Vector2(side), atRest: new Vector2(100), isPatient: false)?.Image.Width;
        }
    }

    static Box Square(uint rgb) => new Box(Color.Hex(rgb)).Sized(200);
}
