/*
 * Checks the partial repainting of frames: that a picture patched from frame to frame matches one
 * painted whole, that collecting the changes makes no garbage, and how often a change is shown.
 * Most tests hand a Retoucher a list of marks and an Easel whose HoldsLastFrame is false at frame
 * 0 and true after it, so the same bitmap and the same Retoucher must be kept through the loop.
 * The reference comes either from a new Retoucher on a second bitmap or from repainting the first
 * one whole. The first test goes through a running game instead of bare marks.
 */
using SkiaSharp;

namespace Nooklane.Tests.Engine;

public sealed class RetouchingTests
{
    static readonly SKImageInfo Format = new(360, 640, SKColorType.Bgra8888);

    [Fact]
    public void PaintingOnlyTheChangesLeavesNoTraces()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(2, coins: "900C", pieces: 12));
        using var retouched = new SKBitmap(Format);
        using var canvas = new SKCanvas(retouched);
        var easel = new Easel(canvas, Format.Rect, HoldsLastFrame: true);

        // The taps run on in one game and the bitmap is not cleared between them, so a trace left
        // by an early step would still be there to be found after a later one.
        foreach (var button in new[] { "Decorate", "Decorate Window/Buy", "Auto Build", "Fold", "Fold", "Settings", "Language" })
        {
            game.Tap(button);
            for (var frame = 0; frame < 12; frame++)
            {
                game.Step();
                game.Runtime.Draw(easel);
            }

            // Smoothed edges come out a little differently where a patch cuts through them.
            Assert.InRange(LargestDifferenceFromRepainting(), 0, 48);
        }

        // It first waits for the pictures that are still being made: their arrival would be a true change.
        int LargestDifferenceFromRepainting()
        {
            // Finish runs after each draw, since a draw may ask for new pictures, and those must
            // be in the bitmap before it is copied.
            for (var i = 0; i < 8; i++, RasterCache.Finish()) game.Runtime.Draw(easel);
            var before = retouched.Bytes;
            // The whole repaint goes into the same bitmap, so the patched bytes have to be copied
            // out first. What is returned is the largest gap in a single colour channel, not in a
            // whole pixel.
            game.Runtime.Draw(easel with { HoldsLastFrame = false });
            return before.Zip(retouched.Bytes, (a, b) => Math.Abs(a - b)).Max();
        }
    }

    // Now and then a room left open all day meets a frame with more changes in it than any before.
    [Fact]
    public void AFrameWithMoreChangesThanAnyBeforeMakesNoGarbage()
    {
        using var region = new SKRegion();
        var grid = new DamageGrid();
        // Scatter reads the captured variable, so it fills the grid that prepare has just made. A
        // grid that had been filled before could already have room for the hundred and would prove
        // nothing.
        Assert.Equal(0, Garbage.Made(Scatter, prepare: () => (grid = new DamageGrid()).Clear(SKRectI.Create(540, 960))));
        Assert.Equal(100, grid.Rects.Count);

        void Scatter()
        {
            // Ten columns 50 apart and ten rows 90 apart: i = 37 lands at (350, 270). Squares of 8
            // leave wide gaps, so none touch, and the last ends at (458, 818), inside the 540 by
            // 960 area. The count of 100 relies on both.
            for (var i = 0; i < 100; i++) grid.Add(SKRectI.Create(i % 10 * 50, i / 10 * 90, 8, 8));
            grid.Finish(region);
        }
    }

    // A counter that counts changes its letters or its glow every frame, and shows them on every other; a line that grows
    // shows at once, never new letters beside old ones.
    [Theory]
    [InlineData("letters", 10)]
    [InlineData("colour", 10)]
    [InlineData("length", 20)]
    public void ALineThatOnlyChangesItsLettersIsShownEveryOtherFrame(string change, int framesPainted)
    {
        using var bitmap = new SKBitmap(Format);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.Default, 20);
        var digits = Enumerable.Range(0, 10).Select(digit => SKTextBlob.Create($"{digit}", font)!).ToArray();
        var retoucher = new Retoucher();
        var counter = new Text();
        List<SKRectI> changes = [];
        var painted = 0;

        for (var frame = 0; frame <= 20; frame++)
        {
            // For "length" the line has one mark in even frames and two in odd ones, so it differs
            // from the last frame each time.
            var length = change == "length" ? 1 + frame % 2 : 2;
            // For "letters" both digits move on by one each frame, and the remainder keeps the
            // index in range: frame 9 shows 9 and 0. For "colour" the digits stay 0 and 1. The
            // author and place stay the same, which lets a mark be matched with that of the frame
            // before.
            var line = Enumerable.Range(0, length).Select(place => new Mark(MarkShape.Glyphs, new Rect(0, 0, 30, 24), Color.White)
            {
                Source = digits[change == "colour" ? place : (frame + place) % 10],
                ToPixels = Matrix3x2.CreateTranslation(40 + 16 * place, 60),
                Clip = new Rect(0, 0, 360, 640),
                Author = (counter, place),
            });
            // Green falls by 0.025 a frame, from 1 to 0.5 at frame 20, so no two frames share a
            // colour.
            var color = change == "colour" ? new Color(1, 1 - frame / 40f, 0.5f) : Color.White;
            retoucher.Paint(
                new Easel(canvas, Format.Rect, HoldsLastFrame: frame > 0, Changes: changes), Color.Black,
                [.. line.Select(mark => mark with { Color = color })]);
            // Frame 0 has no last frame to hold and is left out, which leaves 20 frames to count.
            // The test does not empty the list itself, so a result of 10 rests on Paint leaving it
            // empty in the frames that show nothing.
            if (frame > 0 && changes.Count > 0) painted++;
        }

        Assert.Equal(framesPainted, painted);
        foreach (var blob in digits) blob.Dispose();
    }

    // What moves briskly needs every frame. A soft glow, a change of picture or a slower move can wait a frame, and what
    // moves slower still only shows on the beat anyway.
    [Theory]
    [InlineData(0, false, false, 4)]
    [InlineData(0.2f, false, false, 4)]
    [InlineData(0.5f, false, false, 2)]
    [InlineData(0.5f, false, true, 2)]
    [InlineData(2, false, false, 1)]
    [InlineData(2, true, false, 2)]
    public void ThePictureIsAsCalmAsWhatMovesOnIt(float pixelsAFrame, bool isSoft, bool changesPicture, int calm)
    {
        using var bitmap = new SKBitmap(Format);
        using var canvas = new SKCanvas(bitmap);
        using var first = Picture(SKColors.Coral);
        using var second = Picture(SKColors.Teal);
        var retoucher = new Retoucher();
        // Both marks share this author and are told apart only by the number beside it: 1 for the
        // still one, 0 for the moving one.
        var author = new Image { IsSoft = isSoft };
        var still = new Mark(MarkShape.Picture, new Rect(0, 0, 40, 40), Color.White)
        {
            Source = first,
            ToPixels = Matrix3x2.Identity,
            Clip = new Rect(0, 0, 360, 640),
            Author = (author, 1),
        };

        for (var frame = 0; frame < 40; frame++)
        {
            // At 0.5 pixels a frame the mark goes from x = 20 to 39.5 over the 40 frames, at 2
            // pixels to 98. With changesPicture the source also swaps in odd frames, while the
            // place follows the same path.
            var moving = still with
            {
                Source = changesPicture && frame % 2 == 1 ? second : first,
                ToPixels = Matrix3x2.CreateTranslation(20 + frame * pixelsAFrame, 30),
                Author = (author, 0),
            };
            retoucher.Paint(new Easel(canvas, Format.Rect, HoldsLastFrame: frame > 0), Color.Black, [still, moving]);
        }

        Assert.Equal(calm, retoucher.Calm);

        static SKImage Picture(SKColor color)
        {
            using var surface = SKSurface.Create(new SKImageInfo(40, 40, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.Clear(color);
            return surface.Snapshot();
        }
    }

    // A turning disc repaints only the box of the disc, and leaves nothing of itself behind as it turns, stretches and moves.
    [Fact]
    public void ATurningDiscLeavesNoTraceOutsideItsBox()
    {
        using var disc = Disc(64);
        using var shown = new SKBitmap(Format);
        using var canvas = new SKCanvas(shown);
        using var pixels = shown.PeekPixels();
        using var fresh = new SKBitmap(Format);
        using var freshCanvas = new SKCanvas(fresh);
        using var freshPixels = fresh.PeekPixels();
        var retoucher = new Retoucher();
        var (author, isSmaller) = (new Image(), false);

        for (var frame = 0; frame < 24; frame++)
        {
            // The leftmost matrix works first: the disc's centre goes to the origin, is stretched,
            // turned, and then moved to (120 + 1.7 × frame, 200). Without the first step it would
            // swing round its corner, and with turn and stretch swapped the stretch would no
            // longer turn with the disc.
            var turn = Matrix3x2.CreateTranslation(-32, -32) * Matrix3x2.CreateScale(1.3f, 0.8f)
                * Matrix3x2.CreateRotation(frame * 0.13f) * Matrix3x2.CreateTranslation(120 + frame * 1.7f, 200);
            Mark[] marks =
            [
                new(MarkShape.Picture, new Rect(0, 0, 64, 64), Color.White)
                {
                    Source = disc, ToPixels = turn, Clip = new Rect(0, 0, 360, 640), Author = (author, 0),
                },
            ];
            // At frame 6 the turn is 0.78 radians, close to 45 degrees, where the box of the
            // turned square is widest. The stretched square of 83.2 by 51.2 then needs about 95 by
            // 95, while the ellipse inside it needs about 69 by 69, roughly 0.53 of that area and
            // well under 0.8.
            if (frame == 6) isSmaller = Area(Resampler.Footprint(marks[0])) < 0.8f * Area(marks[0].Pixels);

            retoucher.Paint(new Easel(canvas, Format.Rect, HoldsLastFrame: frame > 0, Pixels: pixels), Color.Black, [.. marks]);
            // A new Retoucher remembers no earlier marks. The fresh canvas is not cleared between
            // frames, so the comparison also needs this call to paint over all that the frame
            // before left there.
            new Retoucher().Paint(new Easel(freshCanvas, Format.Rect, Pixels: freshPixels), Color.Black, [.. marks]);
            // A row is stepped from where its patch starts, which may round a weight the other way.
            var largest = shown.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(largest <= 2, $"frame {frame} differs from a fresh painting by {largest}");
        }

        // Without this the test would pass just as well if the footprint were the whole box of the
        // picture, and the smaller patch would go untested.
        Assert.True(isSmaller);

        static int Area(SKRectI rect) => rect.Width * rect.Height;

        static SKImage Disc(int size)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Premul));
            using var paint = new SKPaint { Color = new SKColor(250, 200, 90), IsAntialias = true };
            // The corners stay transparent, so the picture has a margin that a patch may leave
            // out.
            surface.Canvas.Clear();
            surface.Canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
            return surface.Snapshot();
        }
    }
    // Marks that come, go or change places in the stack: each frame looks as a fresh painting of it does.
    [Fact]
    public void MarksThatChangePlacesInTheStackAreShownInTheirNewOrder()
    {
        using var shown = new SKBitmap(Format);
        using var canvas = new SKCanvas(shown);
        using var fresh = new SKBitmap(Format);
        using var freshCanvas = new SKCanvas(fresh);
        SKColor[] colors = [SKColors.Coral, SKColors.Teal, SKColors.Gold, SKColors.Orchid, SKColors.SkyBlue];
        var pictures = colors.Select(color =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(60, 60, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.Clear(color);
            return surface.Snapshot();
        }).ToArray();
        // One author for each picture, kept through all frames, so that a mark is known again
        // after it has changed its place in the list.
        var authors = colors.Select(_ => new Image()).ToArray();
        var retoucher = new Retoucher();
        // In turn: 1 and 2 swap, 1 goes, 4 comes in at the front, 4 goes while 2 and 3 swap, 0
        // moves from the front to the end, nothing changes, and at last 1 and 4 come back in the
        // middle.
        int[][] stacks = [[0, 1, 2, 3], [0, 2, 1, 3], [0, 2, 3], [4, 0, 2, 3], [0, 3, 2], [3, 2, 0], [3, 2, 0], [1, 3, 4, 2, 0]];

        for (var frame = 0; frame < stacks.Length; frame++)
        {
            // The place depends on the picture and not on its position in the stack, so a change
            // of order moves nothing. Squares of 60 set 25 and 20 apart overlap: 0 and 1 share 35
            // by 40 pixels, 0 and 2 share 10 by 20, and there a wrong order shows.
            List<Mark> marks = [.. stacks[frame].Select(which => new Mark(MarkShape.Picture, new Rect(0, 0, 60, 60), Color.White)
            {
                Source = pictures[which],
                ToPixels = Matrix3x2.CreateTranslation(40 + 25 * which, 50 + 20 * which),
                Clip = new Rect(0, 0, 360, 640),
                Author = (authors[which], 0),
            })];
            retoucher.Paint(new Easel(canvas, Format.Rect, HoldsLastFrame: frame > 0), Color.Black, marks);
            new Retoucher().Paint(new Easel(freshCanvas, Format.Rect), Color.Black, [.. marks]);
            // Plain squares moved by whole pixels have no smoothed edges, so the bytes can be
            // asked to match exactly.
            Assert.True(shown.Bytes.SequenceEqual(fresh.Bytes), $"frame {frame} differs from a fresh painting");
        }

        foreach (var picture in pictures) picture.Dispose();
    }
}
