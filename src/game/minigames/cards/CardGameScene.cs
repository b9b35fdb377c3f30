using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>The chronology game: a table with the album above, the board across the middle and the hand below.</summary>
public static class CardGameScene
{
    public static Node Build()
    {
        var deck = new CardCollectionByDefinition();
        var hand = new HandController().Named("Hand");
        var markers = DebugTurns.Build();
        var board = BoardController.Build();
        var album = GameUiController.Build(hand);
        var results = CanvasUiController.Build();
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
