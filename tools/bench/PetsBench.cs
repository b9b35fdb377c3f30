using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tools;

/// <summary>The frame in which the pets window turns to another pet, for every pet, over a full room.</summary>
static class PetsBench
{
    public static IEnumerable<Figure> Measure(Floor floor)
    {
        using var game = SaveBench.FinishedGame();
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        HubEvents.AnimalsButtonClicked!();

        var window = Scenes.Find<AnimalsWindow>()!;
        var changes = Changes.Milliseconds(game, floor, App.CurrentTables.Animals, window.ViewAnimal);
        yield return new("Another pet in the window: the usual", Cost.Median(changes), "ms");
        yield return new("Another pet in the window: the slowest", changes.Max(), "ms", Budget: 1000.0 / Time.TargetFrameRate);
    }
}
