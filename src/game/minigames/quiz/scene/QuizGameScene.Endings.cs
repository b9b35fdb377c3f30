/*
 * Builds the two end sheets from one template. Victory and GameOver each supply a picture and a
 * middle part, and Ending adds the title, the tallies and the pop-in, then returns the EndScreen
 * that carries the labels. Both sheets start hidden, and each needs its own row of buttons from
 * Ways.
 */
using Kestrelo;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

// The two sheets that a game can end on.
public static partial class QuizGameScene
{
    static EndScreen Victory(QuizResultsPanel results, Node ways)
    {
        var picture = Ui.Picture("Quiz/Teatime/victory").Holding(Effects.Sparkles(isPlaying: true).Filling(30));
        return Ending("Victory", picture, results, ways);
    }

    static EndScreen GameOver(Node ways) =>
        Ending("GameOver", Ui.Picture("Quiz/Teatime/spilt"), Ui.ListRow(Ui.Body("Quiz.GameOver.Comfort")).High(116), ways);

    /// <summary>
    /// The name also forms the terms: "GameOver" leads to Quiz.GameOver for the title,
    /// Quiz.GameOver.Score and Quiz.GameOver.HighScore. A new ending needs all three.
    /// </summary>
    static EndScreen Ending(string name, Image picture, INode outcome, Node ways)
    {
        var screen = new EndScreen
        {
            TextScore = new ScoreLabel(Ui.Strong(size: 54).Named("Final Score"), $"Quiz.{name}.Score"),
            TextHighScore = new ScoreLabel(Ui.Caption().Named("High Score"), $"Quiz.{name}.HighScore"),
            TextProgress = Ui.Strong(size: 54).Named("Right Answers"),
        };
        var tallies = Ui.Row(
            Ui.ListRow(Ui.Icon("star", 88), Ui.Column(0, screen.TextScore, screen.TextHighScore)).Growing(3),
            Ui.ListRow(Ui.Column(0, screen.TextProgress, Ui.Caption("Quiz.RightAnswers"))).Growing(1.6f));

        var title = Ui.Strong($"Quiz.{name}", Metrics.TitleType);
        // Attach comes last because it returns the EndScreen, where the calls before it return the
        // node's side of the chain.
        return Ui.Paper(name, title, Metrics.WindowWidth, null, picture, tallies.High(170), outcome, ways)
            .Pinned(Anchor.Bottom, 0, 560).With(new KesAnimateUI { IntroAnimation = QuizClips.PopIn }).Hidden().Attach(screen);
    }

    /// <summary>
    /// The caller owns the text on the replay button and keeps a reference to it, so its wording
    /// can be set from elsewhere. That button is also the one named for selection.
    /// </summary>
    static Node Ways(Text playAgainText, Action playAgain)
    {
        var home = MinigameUi.GoHomeButton(QuizGameController.ExitGame);
        var again = MinigameUi.PlayAgainButton(playAgainText, playAgain);
        return Ui.Row(48, SelectionRing.Around(home, color: Palette.Gold), SelectionRing.Around(again, color: Palette.Gold))
            .With(new KesSelectButton { SelectedButton = again, ForceSelect = true });
    }
}
