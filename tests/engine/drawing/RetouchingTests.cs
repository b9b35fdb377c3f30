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
            for (var i = 0; i < 8; i++, RasterCache.Finish()) game.Runtime.Draw(easel);
            var before = retouched.Bytes;
            game.Runtime.Draw(easel with { HoldsLastFrame = false });
            return before.Zip(retouched.Bytes, (a, b) => Math.Abs(a - b)).Max();
        }
    }
}
