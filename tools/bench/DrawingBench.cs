/*
 * Opens the drawing mini-game, presses the pointer on the paper, then times strokes alone and
 * strokes together with the frame that shows them.
 */
using Nooklane.Foundation;
using Nooklane.Minigames;

namespace Nooklane.Tools;

/// <summary>The sketchbook under a pointer that crosses the whole page in every frame.</summary>
static class DrawingBench
{
    public static IEnumerable<Figure> Measure(Floor floor)
    {
        using var game = SaveBench.UnguidedGame(new HeadlessHost());
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        HubEvents.LaunchMiniGameScene!(SceneIndex.GAME_DRAWING);
        game.Tap("Start Drawing");
        game.Step();

        var page = Screen.RectOf(game.Find("Paper")).Grown(-4);
        game.Press(page.Center);
        yield return new("Full-width stroke: painting", Cost.Milliseconds(Stroke), "ms");
        // An empty frame, timed in alternate batches, is subtracted, so the budget covers only
        // what the page adds to it.
        var (shown, empty) = Cost.InTurns(() => floor.Present(easel =>
        {
            Stroke();
            game.Runtime.Draw(easel);
        }), floor.PresentEmpty);
        yield return new("Full-width stroke: painting and showing", shown - empty, "ms", Budget: 4);

        // Odd and even frames take opposite sides while the height climbs in fiftieths: frame 75
        // gives (1, 0.5).
        void Stroke() => game.MoveTo(page.PointAt(new Vector2(Time.Frame % 2, Time.Frame % 50 / 50f)));
    }
}
