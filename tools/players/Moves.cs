using Kestrelo;
using Nooklane.Minigames.Cards;
using Nooklane.Minigames.Music;
using Template = Nooklane.Minigames.Drawing.Drawing;

namespace Nooklane.Tools;

/// <summary>The moves of the four mini-games, made with the mouse alone. The journeys and the pacing run share them.</summary>
public static class Moves
{
    /// <summary>The drawing's guide lines on the screen, as a careful hand follows them: up to ten units astray.</summary>
    public static IEnumerable<Vector2[]> GuideLines() => Scenes.Find<Template>()!.Regions.Select(region => region.Points
        .Select((point, i) => OnPage(point + 7 * new Vector2(MathF.Sin(i * 0.5f), MathF.Cos(i * 0.37f)))).ToArray());

    /// <summary>Where on the screen a point of the drawing's template lies.</summary>
    public static Vector2 OnPage(Vector2 inTemplate) =>
        Camera.For(Layer.UI)!.WorldToScreen(Vector2.Transform(inTemplate, Scenes.Find<Template>()!.Node.ToWorld));

    extension(Pilot game)
    {
        public void Trace(IEnumerable<Vector2[]> strokes)
        {
            foreach (var stroke in strokes)
            {
                game.Press(stroke[0]);
                foreach (var point in stroke) Input.Post(new InputEvent.Move(point));
                game.Release(stroke[^1]);
            }
        }

        /// <summary>Swipes so that the button is let go in the frame nearest to a moment of the song.</summary>
        public void Swipe(SwipeShape shape, float at)
        {
            const int DragFrames = 3;
            Vector2[] ways = [Vector2.Zero, Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX];
            var from = new Vector2(540, 800);
            game.RunUntil(() => MusicGameEvents.GetCurrentSongTime!() >= at - (DragFrames + 2.5f) / Time.TargetFrameRate);
            game.Drag(from, from + 240 * ways[(int)shape], DragFrames);
        }

        /// <summary>Holds the card in hand over the ribbon, where it belongs or just beside, and answers where that is.</summary>
        public Vector2 Carry(bool isRight)
        {
            var rules = GameManager.Instance.GameController;
            var board = rules.BoardController.CardsOnBoard;
            var index = board.Count(card => card.Year < rules.HandController.CardInHand!.Year);
            if (!isRight) index += index == 0 ? 1 : -1;
            game.Press(game.Reach("Hand/Face"));
            var spot = index == 0
                ? Screen.RectOf(board[0]).Center - new Vector2(70, 0)
                : Screen.RectOf(board[index - 1]).Center + new Vector2(70, 0);
            game.MoveTo(spot);
            return spot;
        }

        /// <summary>Waits for a question, and finds a right or a wrong answer; none if the quiz ends instead.</summary>
        public Button? NextAnswer(bool isCorrect)
        {
            var quiz = Scenes.Find<KesGameController>()!;
            game.RunUntil(() => quiz.TakesAnswers || quiz.IsGameOver);
            return quiz.IsGameOver ? null : quiz.AnswerObjects.Select(answer => answer.Button)
                .Where((button, index) => button.Interactable && quiz.CurrentQuestion!.Answers[index].IsCorrect == isCorrect)
                .First();
        }
    }
}
