/*
 * Assembles the node tree of the drawing game and wires its controls, while DrawingGameController
 * runs the play. Build makes the controller with the nodes it will switch, fade or fill, then
 * places those same nodes in the tree, so its changes show on the screen. The paper and the cover
 * also go to ButtonsUI, along with the category window.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>
/// A sketchbook on a desk. The page takes the upper two thirds, so that the results can dock under the finished picture.
/// </summary>
public static class DrawingGameScene
{
    const string Desk = "Drawings/desk";
    /// <summary>
    /// Shared by the paper, the template and the pen. Moving the template alone would shift the
    /// guide lines away from the middle of the paintable square.
    /// </summary>
    static readonly Vector2 PageCentre = new(0, 180);

    public static Node Build()
    {
        // The controller needs a ResultsPanel, and that needs this plan, so the plan comes first
        // and cannot hold the controller. PlayAgain and WatchAd look the instance up when pressed,
        // by which time RegisterEvents has set it.
        var plan = new ResultsPlan(PlayAgain, DrawingGameController.ExitGame, WatchAd) { IsDocked = true };
        var controller = new DrawingGameController
        {
            ResultsPanel = ResultsPanel.Build(plan),
            BoostedStatePanel = BoostedBanner().At(20, -386),
            SpeechBubble = Cheer().At(56, -640).Hidden(),
            PenAnimation = new Skeleton { Rig = Rig.Load("Pen") }.Named("Pen").At(PageCentre).Hidden(),
            HideDuringPenAnimation = new Image("Drawings/pen").Named("Resting Pen").At(456, -250).Turned(24).Node,
            TemplateHolder = new Node("Template").At(PageCentre),
            Title = Ui.Strong(size: Metrics.TitleType).Named("Title").Tinted(Palette.Violet).Sized(860, 72).At(0, 644),
            CategoryPicture = new Image().Named("Category Picture").Sized(540).At(0, 230),
            CategoryName = Ui.Heading().Named("Category Name").Sized(560, 72).At(0, -110),
        };

        var (paper, categories) = (Paper().At(PageCentre), CategoriesUI.Build());
        var cover = new Node("Page Cover").Holding(
            Scenery.Place(Engine.Drawing.Load(Desk)!.Find("doodles")!), controller.CategoryPicture, controller.CategoryName);
        // The order of the canvas's children matters: the template comes before the paper, so that
        // paint lies over the guide lines.
        return controller.Node.Holding(
            Ui.Canvas("Sketchbook", UiOrder.Scene,
                Ui.Backdrop($"{Desk}#desk"),
                controller.Title,
                cover,
                controller.TemplateHolder,
                paper,
                controller.HideDuringPenAnimation,
                controller.PenAnimation,
                controller.BoostedStatePanel,
                controller.SpeechBubble,
                ButtonsUI.Build(categories.Window, cover, paper),
                MinigameUi.LeaveButton(DrawingGameController.ExitGame),
                MinigameUi.SoundButton(DrawingGameController.ToggleMusic)),
            MinigameUi.Purse(),
            controller.ResultsPanel,
            categories);

        static void PlayAgain() => DrawingGameController.Instance.RestartGame();
        static void WatchAd() => DrawingGameController.Instance.OnAdBonus();
    }

    static Group Paper()
    {
        // The side is 720 * 1.25 = 900 world units. The colour must stay clear, or the paper would
        // hide the template beneath it.
        var canvas = new PaintCanvas { CanvasSize = 720, CanvasScale = 1.25f, CanvasColor = Color.Clear };
        // A radius of 9 pixels is 11.25 world units at this canvas's scale.
        var painter = new Painter { Canvas = canvas, BrushSize = 9, BrushColor = Palette.Violet };
        return new Group().Named("Paper").With(canvas, painter);
    }

    static Node BoostedBanner() => new Node("Boosted Banner").Sized(620, 80).Holding(
        Effects.Sparkles(isPlaying: true).Tinted(Palette.Cream).Filling(-36),
        Ui.Chip(Tone.Gold, Ui.Strong("Drawing.Boosted", 36), 620).High(80),
        Ui.Icon("boost", 96).Pinned(Anchor.Left, 4, 4));

    static SpeechBubbleHub Cheer()
    {
        // Narrow enough to keep clear of the coffee cup on the desk.
        var bubble = Ui.SpeechBubble(new Vector2(440, 190), Anchor.Left, disappearsAfterComplete: false);
        // The bubble does not close after its last line. The controller shows it when the picture
        // starts to colour in and hides it when that ends.
        bubble.Lines = [new("Drawing.Cheer1", TimeSecs: 2), new("Drawing.Cheer2")];
        var face = new Box(Palette.Cream, Box.Round).Sized(210)
            .Holding(new Image(Portraits.PathOf(Portraits.Mirla, "face")).Filling(8));
        return bubble.Holding(face.Pinned(Anchor.Left, -150));
    }
}
