/*
 * Assembles the whole quiz scene and returns its root node. Build makes the loose pieces, passes
 * them to a KesGameController, then adds Granny, the category menu and finally the
 * QuizGameController, on whose node everything hangs. The order matters: Granny and the menu need
 * the finished game, the menu also needs Granny, and the button callbacks reach the
 * QuizGameController through a variable that is filled last. The other halves of the class supply
 * the board and the end sheets.
 */
using Kestrelo;
using Kestrelo.Types;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>Teatime Quiz: ten questions for one player, across Granny's table. The screens take turns on the cloth.</summary>
public static partial class QuizGameScene
{
    const int Lives = 3, QuestionsInGame = 10;

    // Long enough to read Granny's "time's up" and the right answer; and to take a click meant for the last question.
    const float TimeUpSeconds = 2.2f, AnswerGuardSeconds = 0.4f;

    public static Node Build()
    {
        // The callbacks below capture this variable and not its present value, so they find the
        // controller assigned further down. None of them may run before that assignment.
        QuizGameController bridge = null!;
        var playAgain = Ui.Strong();
        var tryAgain = Ui.Strong();
        var larger = new Image();
        // The results panel and the replay button on the victory sheet are given the same text
        // object, so a change made through one shows on the other.
        var results = QuizResultsPanel.Build(playAgain, () => bridge.AdBonus());
        var player = Seat();
        var progress = Progress();
        var card = Card();
        var bonus = Bonus();
        var timer = Clock();
        AnswerButton[] answers = [.. Enumerable.Range(1, 4).Select(Answer)];

        // The sounds are looked up by the names of the Moment values: Moment.Correct asks for
        // sounds/Correct.mp3. Sound.Load returns null where there is no such asset, so renaming a
        // value also changes which clip it finds.
        var game = new KesGameController
        {
            Players = [player],
            NumberOfPlayers = 1,
            Lives = Lives,
            QuestionLimit = QuestionsInGame,
            TimeUpDelay = TimeUpSeconds,
            AnswerGuard = AnswerGuardSeconds,
            QuestionObject = card,
            AnswerObjects = answers,
            BonusObject = bonus,
            ProgressObject = progress,
            Timer = timer,
            GameCanvas = Board(player, progress, card, bonus, timer, answers),
            StartCanvas = new Node("Quiz Menu").Filling(),
            VictoryCanvas = Victory(results, Ways(playAgain, () => bridge.PlayAgain())),
            GameOverCanvas = GameOver(Ways(tryAgain, () => bridge.PlayAgain())),
            LargerImageCanvas = Closeup(larger),
            LargerImage = larger,
            AnimationShow = QuizClips.Show,
            AnimationHide = QuizClips.Hide,
            AnimationCorrect = QuizClips.Correct,
            AnimationWrong = QuizClips.Wrong,
            AnimationQuestion = QuizClips.Question,
            SoundSource = new AudioSource(),
            Sounds = Enum.GetValues<Moment>().ToDictionary(moment => moment, moment => new Jingle(Sound.Load($"{moment}"), 0.8f)),
        };
        // Granny subscribes to the game's events when she is created, so the game has to exist
        // first.
        var granny = QuizHost.Build(game).Pinned(Anchor.Top, 0, -680);
        // Enabling the menu puts Granny back to rest, which clears the face and the remark left
        // over from the last game.
        var menu = Menu(game, game.StartCanvas).With(new EnableDisableTriggers { Enable = granny.Rest });
        bridge = new QuizGameController
        {
            GameController = game,
            CategoryGrid = menu,
            ResultsPanel = results,
            TryAgainText = tryAgain,
        };

        // The order of the children sets the layers: Granny stands between parlour and table and
        // so appears behind the table. The larger picture comes last on this canvas, to cover the
        // boards and the buttons.
        return bridge.Node.Holding(
            game.With(game.SoundSource),
            Ui.Canvas("Teatime", UiOrder.Scene,
                Scenery.Build("Quiz/Teatime/parlour"), granny, Scenery.Build("Quiz/Teatime/table"),
                menu, game.GameCanvas, game.VictoryCanvas, game.GameOverCanvas,
                MinigameUi.LeaveButton(QuizGameController.ExitGame), MinigameUi.SoundButton(QuizGameController.ToggleMusic),
                game.LargerImageCanvas).With(new HitArea()),
            MinigameUi.Purse());
    }

    static KesCategoryGrid Menu(KesGameController game, Node canvas)
    {
        var cell = new Vector2(504, 206);
        // The height is that of four rows, 4 × 206 or 824 plus three gaps, which in two columns
        // makes room for eight tiles. Pivot and anchor are both at the bottom, so a change of
        // height moves only the upper edge.
        var grid = Ui.Grid(2, cell.Y).Named("Categories").High(4 * cell.Y + 3 * Metrics.Gap).Pivoted(Anchor.Bottom)
            .Pinned(Anchor.Bottom, 0, 124).With(new KesDynamicGrid { VerticalCellSize = cell, VerticalGridSize = 2 });
        // CategoryTile is passed as a method and not as a finished tile, so each call gives the
        // grid a new one.
        var menu = new KesCategoryGrid
        {
            GameController = game,
            Categories = QuizCategories.Build(),
            CategoryGridObject = grid,
            CategoryObject = CategoryTile,
            LockedColor = Color.Hex(0xcfc8d0),
        };
        // The categories are held by the canvas as well as listed in the menu, which makes them
        // part of the scene. The menu is attached last so that the chain returns it.
        return canvas.Holding(menu.Categories).Holding(
                Ui.Ribbon(Ui.Strong("Minigame.Quiz", Metrics.TitleType)).Pinned(Anchor.Top, 0, -830),
                grid.With(new KesAnimateUI { IntroAnimation = QuizClips.PopIn }),
                MinigameUi.HowToPlay("Quiz.HowToPlay"))
            .Attach(menu);
    }

    static CategoryButton CategoryTile()
    {
        var icon = new Image().Named("Icon");
        var title = Ui.Heading().Growing();
        var badge = Ui.NewDot();
        var padlock = Ui.Icon("lock", 76).Pinned(Anchor.BottomRight, -40, 40).Node;
        title.Size = 48;

        // The padlock is a child of the icon, so it keeps to the icon's corner wherever the row
        // places it.
        var look = Ui.Raised("Category", Tone.Cream, Metrics.Corner, new Row { Spacing = 4, Padding = new Edges(10, 4, 14, 4) },
            icon.Holding(padlock), title);
        // The button goes on the raised look's own node, which makes the whole tile clickable. The
        // CategoryButton joins that same node below.
        var button = SelectionRing.Around(look.Node.Attach(new Button())).Holding(badge);
        return look.Node.Attach(
            new CategoryButton { Button = button, Look = look, Text = title, Icon = icon, Padlock = padlock, Badge = badge });
    }
}
