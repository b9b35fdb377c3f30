using Nooklane.Foundation;
using SkiaSharp;

namespace Nooklane.Tests.Hub;

/// <summary>A room is left open all day: while nobody touches it, a minute of its life makes no garbage.</summary>
public sealed class RestTests
{
    const int Minute = 60 * 30;

    // The fullest room, with the girl, four pets, the counters counting, the quick card and the autosaves, drawn frame after
    // frame as the window draws it. The radio is paused: a change of song loads a new clip, and that makes garbage.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AMinuteInAFullRoomMakesNoGarbage(int room)
    {
        using var game = TestGame.Completed(new HeadlessHost { MakesPicturesAhead = true });
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        RoomEvents.LoadRoom!(room);
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        RadioEvents.Pause!();

        using var surface = SKSurface.Create(new SKImageInfo(270, 480, SKColorType.Bgra8888));
        using var pixels = surface.PeekPixels();
        var easel = new Easel(surface.Canvas, SKRectI.Create(270, 480), HoldsLastFrame: true, Pixels: pixels);
        // The counters keep a blob for each glyph at each size they show it, and meet the last of them within a few minutes.
        Live(2 * Minute);

        Assert.Equal(0, Garbage.Made(() => Live(Minute)));

        void Live(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Step();
                game.Runtime.Draw(easel);
            }
        }
    }
}
