using System.Diagnostics;
using Nooklane.Hub;
using SkiaSharp;
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>A finished game taken everywhere: once at a player's pace, and then round and round.</summary>
static class TourBench
{
    // A tour goes once through every room and every game; the growth is measured over so many tours after the first.
    const int Tours = 50;
    static readonly TimeSpan Settling = TimeSpan.FromMinutes(1);
    const string Radio = "UnlockableDeviceRadio";

    // Long enough for what the room does not show to have been packed away.
    static readonly TimeSpan QuietSpell = TimeSpan.FromSeconds(15);

    /// <summary>Every window of the hub, opened for the first time in this process.</summary>
    public static IEnumerable<Figure> Windows(Floor floor)
    {
        using var game = new WatchedGame(floor, new HeadlessHost { HasAudience = true, WaitsForBackground = false });
        game.RunUntil(IsHome);
        game.Run(seconds: 2);

        var openings = Scenes.FindAll<SimpleWindow>().ToList().ConvertAll(Open);
        var (name, worst) = openings.MaxBy(opening => opening.Frame);
        var usual = Cost.Median(openings.Select(opening => opening.Frame));
        yield return new($"Opening {openings.Count} windows: the usual longest frame", usual, "ms");
        yield return new($"The longest of all, in {name}", worst, "ms", Budget: 50);
        yield return new("First trip to the map: frames without the dusk", DuskMissed(game), "", Budget: 0);

        // The same again once the pictures that nothing showed have been packed, as after a while in a room.
        game.Run(seconds: QuietSpell.TotalSeconds);
        var (againName, again) = Scenes.FindAll<SimpleWindow>().ToList().ConvertAll(Open).MaxBy(opening => opening.Frame);
        yield return new($"After a quiet spell, the longest opening, in {againName}", again, "ms", Budget: 50);
        game.Run(seconds: QuietSpell.TotalSeconds);
        yield return new("A trip to the map after a quiet spell: frames without the dusk", DuskMissed(game), "", Budget: 0);

        (string Name, double Frame) Open(SimpleWindow window)
        {
            game.LongestFrame = 0;
            DelayedCall.To(window.Show, 0);
            game.Run(seconds: 0.6);
            var longest = game.LongestFrame;
            window.HideInstant();
            game.Step(3);
            return (window.Node.Name, longest);
        }
    }

    /// <summary>
    /// Frames of the first trip in which the dusk sky was fading in and bare night showed in its place. They are painted
    /// whole in memory, and a point low in the sky, where no other scene draws then, is looked at.
    /// </summary>
    static int DuskMissed(WatchedGame game)
    {
        using var memory = SKSurface.Create(new SKImageInfo(Floor.Size.Width, Floor.Size.Height, SKColorType.Bgra8888));
        using var pixels = memory.PeekPixels();
        var sky = Scenes.Find<DuskSky>()!.Sky;
        var (night, missed) = (Palette.Night, 0);
        game.Presenter = draw =>
        {
            draw(new Easel(memory.Canvas, SKRectI.Create(Floor.Size), Pixels: pixels));
            var horizon = pixels.GetPixelColor(Floor.Size.Width / 2, Floor.Size.Height * 2 / 3);
            var isBare = Math.Abs(horizon.Red - night.R * 255) + Math.Abs(horizon.Green - night.G * 255)
                + Math.Abs(horizon.Blue - night.B * 255) < 6;
            if (sky.IsActiveInTree && sky.Get<Image>()!.Alpha > 0 && isBare) missed++;
        };

        HubEvents.TravelButtonClicked!();
        game.RunUntil(() => !sky.IsActiveInTree && Scenes.IsLoaded(MapManager.MapScene));
        game.Presenter = null;
        MapEvents.OnCloseMap!();
        game.Run(seconds: 1);
        return missed;
    }

    public static readonly string[] Figures =
    [
        HourFigure, "Process after the first tour", $"Growth of the heap over {Tours} more tours",
        $"Growth of the process over {Tours} more tours",
    ];

    const string HourFigure = "An hour of play, headless";

    /// <summary>
    /// The endurance figures, from a process of their own. What the process holds after a tour, with everything loaded once,
    /// is held to the empty window's memory and a hundred megabytes.
    /// </summary>
    public static IEnumerable<Figure> Measure(Floor floor) => Alone.Measure("endurance", Figures).Select(figure =>
        figure.Name == Figures[1] ? figure with { Budget = floor.Start?.Megabytes + 100 ?? double.NaN } : figure);

    /// <summary>In a process of its own; its frames are drawn in memory.</summary>
    public static IEnumerable<Figure> Endurance()
    {
        using var floor = new Floor(withWindow: false);
        using var game = SaveBench.FinishedGame();
        game.KeepsLog = false;
        var clock = Stopwatch.StartNew();
        game.Run(seconds: 3600);
        yield return new(HourFigure, clock.Elapsed.TotalSeconds, "s", Budget: 20);

        // A first tour loads everything once, and what it leaves to be freed is freed before the baseline is taken.
        var (rooms, games) = (RoomScene.All.Count, MinigameScenes.All.Count);
        var tour = rooms * games / (int)BigInteger.GreatestCommonDivisor(rooms, games);
        for (var trip = 0; trip < tour; trip++) RoundTrip(trip);
        var (heap, process) = Settled();
        for (var trip = tour; trip < (Tours + 1) * tour; trip++) RoundTrip(trip);
        var (heapAfter, processAfter) = Settled();
        yield return new(Figures[1], process, "MB");
        yield return new(Figures[2], heapAfter - heap, "MB", Budget: 5);
        yield return new(Figures[3], processAfter - process, "MB", Budget: 25);

        void RoundTrip(int trip)
        {
            var (room, minigame) = (RoomScene.All[trip % rooms].Id, MinigameScenes.All[trip % games].SceneName);
            Visit(() => RoomEvents.LoadRoom!(room), () => { });
            Visit(HubEvents.TravelButtonClicked!, () => MapEvents.OnCloseMap!());
            Visit(() => HubEvents.OpenDevice!(Radio), () => HubEvents.CloseDevice!(Radio));
            Visit(HubEvents.OpenLevelsMap!, LevelsController.Close);
            Visit(() => HubEvents.LaunchMiniGameScene!(minigame), () => HubEvents.EndMiniGame!());
        }

        void Visit(Action go, Action leave)
        {
            go();
            game.Run(seconds: 2);
            Screen.Capture(Floor.Size.Width).Dispose();
            floor.Present(game.Runtime.Draw);
            leave();
            game.Run(seconds: 0.5);
        }
    }

    static bool IsHome() => RoomEvents.IsRoomLoaded;

    // A full collection, then a minute for the runtime to give back what it no longer needs.
    static (double Heap, double Process) Settled()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        Thread.Sleep(Settling);
        return (heap / 1e6, Environment.WorkingSet / 1e6);
    }

    /// <summary>Draws every frame and keeps to real time, as the window does.</summary>
    sealed class WatchedGame(Floor floor, HeadlessHost host) : Pilot(NooklaneGame.Setup, SaveBench.WithFinishedSave(host))
    {
        public double LongestFrame { get; set; }

        /// <summary>Where frames are shown in place of the window.</summary>
        public Action<Action<Easel>>? Presenter { get; set; }

        public override void Frame(float seconds)
        {
            var start = Stopwatch.GetTimestamp();
            base.Frame(seconds);
            (Presenter ?? floor.Present)(Runtime.Draw);
            var spent = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            LongestFrame = Math.Max(LongestFrame, spent);
            Thread.Sleep((int)Math.Max(0, 1000 * seconds - spent));
        }
    }
}
