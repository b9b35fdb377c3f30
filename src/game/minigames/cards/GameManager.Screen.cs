/*
 * Assembles the card table's scene: deck, hand, markers, board, album and results, joined by one
 * GameController. Nothing is dealt here; play begins when OnStart calls GameController.StartGame.
 * The deck and the controller are attached beside the manager, while the visible pieces are placed
 * on the canvas.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

public sealed partial class GameManager
{
    public static Node Build()
    {
        var (deck, hand, markers) = (new CardCollectionByDefinition(), new HandController().Named("Hand"), DebugTurns.Build());
        // The album is given the hand made just above, and later reads its card from there.
        var (board, album, results) = (BoardController.Build(), GameUiController.Build(hand), CanvasUiController.Build());
        var game = new GameController
        {
            UiController = album,
            BoardController = board,
            HandController = hand,
            CanvasUiController = results,
            DebugTurns = markers,
        };

        // The board lies over the results, so that its cards can still be tapped for their stories.
        return new GameManager { CardCollection = deck, GameController = game }.With(deck, game).Node.Holding(
            Ui.Canvas("Card Table", UiOrder.Scene,
                Scenery.Build("Minigames/Cards/table").Filling().With(new HitArea()),
                album.At(0, 656),
                markers.At(0, -364),
                album.HowToPlay,
                results,
                board.FailedBoard.At(384, -668),
                board.At(0, 110),
                hand.At(0, -640)),
            MinigameUi.Purse());
    }
}
