using System.Diagnostics;
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>The frame in which the girl changes, for every outfit, in a full room with the wardrobe open.</summary>
static class OutfitBench
{
    const int FramesBetweenChanges = 10;

    public static IEnumerable<Figure> Measure(Floor floor)
    {
        using var game = SaveBench.FinishedGame();
        game.RunUntil(() => RoomEvents.IsCurrentRoomLoadingComplete!());
        HubEvents.GirlSkinButtonClicked!();
        Play(frames: 200);

        var changes = App.Current.Definitions.DefinitionsData.Skins.Where(skin => !skin.IsNoSkin).Select(Change).ToList();
        yield return new("Change of outfit: the usual", Cost.Median(changes), "ms");
        yield return new("Change of outfit: the slowest", changes.Max(), "ms", Budget: 1000.0 / Time.TargetFrameRate);

        double Change(SkinDefinition skin)
        {
            Play(FramesBetweenChanges);
            var start = Stopwatch.GetTimestamp();
            App.Current.GameSave.CurrentSaveData.EquipSkin(skin.Category, skin.Id);
            Play(frames: 1);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Step();
                floor.Present(game.Runtime.Draw);
            }
        }
    }
}
