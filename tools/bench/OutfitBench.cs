using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>The frame in which the girl changes, for every outfit, in a full room with the wardrobe open.</summary>
static class OutfitBench
{
    public static IEnumerable<Figure> Measure(Floor floor)
    {
        using var game = SaveBench.FinishedGame();
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        HubEvents.GirlSkinButtonClicked!();

        var outfits = App.CurrentTables.Skins.Where(skin => !skin.IsNoSkin);
        var save = App.CurrentSave;
        var changes = Changes.Milliseconds(game, floor, outfits, skin => save.EquipSkin(skin.Category, skin.Id));
        yield return new("Change of outfit: the usual", Cost.Median(changes), "ms");
        yield return new("Change of outfit: the slowest", changes.Max(), "ms", Budget: 1000.0 / Time.TargetFrameRate);
    }
}
