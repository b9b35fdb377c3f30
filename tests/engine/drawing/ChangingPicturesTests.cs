using SkiaSharp;

namespace Nooklane.Tests.Engine;

/// <summary>A frame paints only what has changed since the last: whatever changes in a picture must show as it is now.</summary>
public sealed class ChangingPicturesTests
{
    static readonly SKImageInfo Format = new(360, 640, SKColorType.Bgra8888);

    public static TheoryData<string, bool> Changes()
    {
        var changes = new TheoryData<string, bool>();
        foreach (var change in (string[])["colour", "picture", "place", "parent", "size", "fill", "fade", "grey", "hidden"])
        {
            changes.Add(change, false);
            changes.Add(change, true);
        }

        return changes;
    }

    // Calm, the frames come as far apart as the window lets them while nothing moves, as in a room left alone.
    [Theory]
    [MemberData(nameof(Changes))]
    public void APictureThatChangesIsShownAsItIsNow(string change, bool isCalm)
    {
        Image glow = null!, rays = null!;
        var setup = new GameSetup("Pictures", new Dictionary<string, Func<Node>>
        {
            ["Pictures"] = () =>
            {
                var camera = new Camera { Background = Color.Hex(0x43304f) }.Tagged(Camera.MainTag);
                glow = new Image("Effects/glow").Sized(500).At(-150, 300);
                rays = new Image("Effects/rays").Sized(400).At(200, -400);
                return new Node("Pictures").Holding(camera, new Node("Branch").With(new Group()).Holding(glow, rays));
            },
        });
        using var pilot = new Pilot(setup);
        using var shown = new SKBitmap(Format);
        using var canvas = new SKCanvas(shown);
        using var pixels = shown.PeekPixels();
        var easel = new Easel(canvas, Format.Rect, HoldsLastFrame: true, Pixels: pixels);
        Settle();

        switch (change)
        {
            case "colour": glow.Color = Color.Hex(0x4f8a6b); break;
            case "picture": glow.Sprite = rays.Sprite; break;
            case "place": glow.Node.Position += new Vector2(120, -80); break;
            case "parent": glow.Node.Parent!.Position += new Vector2(-60, 140); break;
            case "size": glow.Node.Size *= 0.6f; break;
            case "fill": glow.Fill = 0.4f; break;
            case "fade": glow.Node.Parent!.Get<Group>()!.Alpha = 0.3f; break;
            case "grey": glow.Node.Parent!.Get<Group>()!.Grayscale = 1; break;
            default: glow.Node.IsActive = false; break;
        }

        Settle();
        using var fresh = new SKBitmap(Format);
        using var freshCanvas = new SKCanvas(fresh);
        new Painter(isPatient: true).Paint(new Easel(freshCanvas, Format.Rect));

        // Smoothed edges come out a little differently where a patch cuts through them.
        var largest = shown.Bytes.Zip(fresh.Bytes, (a, b) => Math.Abs(a - b)).Max();
        Assert.InRange(largest, 0, 48);

        // Frames follow one another as in play, and the last of them waits for the pictures that are still being made.
        void Settle()
        {
            for (var frame = 0; frame < 8; frame++, RasterCache.Finish())
            {
                pilot.Frame((isCalm ? pilot.Runtime.Calm : 1) / (float)Time.TargetFrameRate);
                pilot.Runtime.Draw(easel);
            }
        }
    }
}
