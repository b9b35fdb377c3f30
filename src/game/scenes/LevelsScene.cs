using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane;

/// <summary>The level map: a strip of cards that slides over the open diary.</summary>
public static class LevelsScene
{
    public static Node Build()
    {
        var levels = new LevelsController
        {
            Tiling = new InfiniteTiling(() => LevelsTileableList.Build(Face)),
            Page = new Image("Levels/page").Node,
        };
        var strip = new Rect(-Screen.Size / 2, Screen.Size with { X = 1e6f });

        return levels.Node.Holding(
            levels.Page,
            levels.Tiling.At(0, -14),
            new MapCameraController { Bounds = strip },
            Ui.Canvas("Levels Controls", UiOrder.Scene,
                Ui.Ribbon(Ui.Strong("Levels.Title", Metrics.TitleType)).Pinned(Anchor.Top, 0, -150),
                Ui.CloseSceneButton().OnClick(LevelsController.Close),
                Ui.Hint(Ui.Body("Levels.Hint")).Pinned(Anchor.Bottom, 0, 60)));
    }

    // The cards of her level show her as she is dressed; her painted face, should her figure not load.
    static Node Face() =>
        Girl.Head(110)?.Pinned(Anchor.Center) ?? new Image(Portraits.PathOf(Portraits.Mirla, "face")).Filling().Node;
}
