/*
 * Makes the pieces of the playing board and lays them out. Build calls the small factories first,
 * gives their components to the game controller, and hands the same instances to Board, which only
 * places them. Board therefore relies on the factories having set the lives bar, score text, time
 * bar and progress text. After that the looks change through code kept here: Dress recolours an
 * answer, CardFiller adjusts the card in each late frame, and Close hides the larger picture.
 */
using Kestrelo;
using Kestrelo.Types;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

// What lies on the cloth during a game.
public static partial class QuizGameScene
{
    const float BoardWidth = 1008, HeartSize = 70, TabSize = 64, PillHeight = 84;

    static Node Board(
        Player player, ProgressStrip progress, QuestionPanel card, BonusDisplay bonus, TimerDisplay timer, AnswerButton[] answers)
    {
        // The player's full hearts lie over a row of empty ones with the same spacing, so wherever
        // the mask of LivesBar cuts a heart off, its empty twin shows in the same place.
        var emptyHearts = Hearts("heart-empty").Holding(player.LivesBar!);
        var standing = Ui.Row(14,
            Pill("Lives", emptyHearts).Wide(246),
            Pill("Progress", new Mask().Filling(new Edges(20, 0)).Holding(progress), Pointer()).Growing(),
            Pill("Score", Ui.Icon("star", 60), player.ScoreText!).Wide(246));

        // Clock creates this bar but leaves it unplaced. It hangs on the card, away from the
        // clock, so it moves with the card and stays out of the clock's own animation.
        card.Holding(new Box(Palette.Sand, Box.Round).Named("Time Bar").Sized(800, 22).Pinned(Anchor.Bottom, 0, 56).Holding(timer.Bar!));
        // The heading has no height and lies on the card's top edge: the card's centre at -1203
        // plus half its height of 490 gives -958. Move or resize the card and this number has to
        // follow.
        var heading = new Node("Card Heading").Sized(BoardWidth, 0).Pinned(Anchor.Top, 0, -958).Holding(
            timer.Pinned(Anchor.Left, 110, -4),
            Ui.Chip(Tone.Gold, progress.Text!, 190).High(68),
            new Node("Bonus Place").Pinned(Anchor.Right, -140).Holding(bonus));

        return new Node("Quiz Board").Filling().Holding(
            standing.Sized(BoardWidth, PillHeight).Pinned(Anchor.Top, 0, -836),
            card.Sized(BoardWidth, 490).Pinned(Anchor.Top, 0, -1203),
            heading,
            Ui.Grid(2, 184, answers).Named("Answers").Sized(BoardWidth, 388).Pinned(Anchor.Bottom, 0, 232));

        // Four more than a tab's slot, so the ring measures 68 and stands 2 clear of the slot on
        // each side.
        static Box Pointer() => new Box(Palette.Amber, Box.Round) { Stroke = 5 }.Sized(TabSize + 4).Pinned(Anchor.Center);
    }

    static Box Pill(string name, params INode[] content) =>
        new Box(Palette.Shade, Box.Round).Named(name).With(new Row { Spacing = 10 }).Holding(content);

    /// <summary>
    /// Each icon is centred in its own slot: with three lives the centres are at 35, 105 and 175 in
    /// a row 210 wide. Full and empty hearts both come from here, which keeps them aligned.
    /// </summary>
    static Node Hearts(string icon) => new Node("Hearts").Sized(Lives * HeartSize, HeartSize).Holding(
        Enumerable.Range(0, Lives).Select(index => Ui.Icon(icon, HeartSize - 6).Pinned(Anchor.Left, (index + 0.5f) * HeartSize)));

    static Player Seat() => new()
    {
        ScoreText = Ui.Strong(size: 46).Tinted(Palette.Cream).Wide(124),
        LivesBar = Hearts("heart").Named("Lives Bar").Pivoted(Anchor.Left).Pinned(Anchor.Left).With(new Mask()),
    };

    static ProgressStrip Progress() => new()
    {
        Tab = number => new Box(Palette.Violet, Box.Round).Sized(52)
            .Holding(Ui.Strong(size: 30).Tinted(Palette.Cream).Saying($"{number}").Filling()),
        TabSize = TabSize,
        Text = Ui.Strong(size: 38).Named("Question Number"),
        CorrectColor = Tone.Buy.Face,
        WrongColor = Tone.Play.Face,
    };

    static QuestionPanel Card()
    {
        var picture = new Image().Filling();
        var words = Ui.Heading().Named("Question").Growing();
        var magnifier = new Box(Palette.Shade, Box.Round).Sized(56).Pinned(Anchor.BottomRight, -40, 40)
            .Holding(Ui.Glyph("plus", Palette.Cream, 32));
        var frame = new Mask().Named("Picture").Sized(420, 315).Holding(picture, magnifier);
        var garland = new Image("Quiz/Teatime/garland").Pinned(Anchor.Bottom, 0, 112);

        var sheet = Ui.Sheet("Question Card").With(new Row { Spacing = 32, Padding = new Edges(56, 76, 56, 84) })
            .With(new CardFiller(words, frame.Node, garland.Node)).Holding(garland, frame, words);
        // Attach returns the component it was given, so the button is attached first and can then
        // be handed to the panel on the same node.
        var button = sheet.Attach(new Button());
        return sheet.Attach(new QuestionPanel { Button = button, Text = words, Image = picture, ImageFrame = frame.Node });
    }

    /// <summary>Keeps the card from looking bare: a sum is written large, and words without a picture get a garland.</summary>
    sealed class CardFiller(Text words, Node picture, Node garland) : Component
    {
        const int LongestSum = 7;

        /// <summary>
        /// Checking in each late frame follows the text and the picture whoever changes them, with
        /// no call needed. Only the length decides: "12 + 30" has 7 characters and gets size 150,
        /// while anything of 8 or more gets 62.
        /// </summary>
        protected override void OnLateFrame()
        {
            words.Size = words.Value.Length <= LongestSum ? 150 : 62;
            garland.IsActive = !picture.IsActive;
        }
    }

    static BonusDisplay Bonus()
    {
        var points = Ui.Strong().Tinted(Tone.Title.Ink).Named("Bonus");
        return new Box(Tone.Title.Face, Box.Round).Node.Sized(196, 76).With(new Row { Spacing = 6 })
            .Holding(Ui.Icon("star", 52), points).With(new Group())
            .Attach(new BonusDisplay { Text = points, Animation = QuizClips.Award });
    }

    static TimerDisplay Clock()
    {
        // The seconds and the idle hands share one position on the dial, as alternatives for the
        // same spot. The ClipPlayer sits on the dial's image, so fretting and alarm shake both
        // along with it.
        var timer = new TimerDisplay
        {
            Text = Ui.Strong(size: 50).Named("Seconds").Sized(90, 70).At(0, -7),
            IdleFace = new Image("Quiz/Teatime/hands").At(0, -7).Node,
            Bar = new Image("Quiz/Teatime/time-bar"),
            Animated = new ClipPlayer(),
            TimerAnimatedProgress = QuizClips.Fret,
            TimerAnimatedTimeUp = QuizClips.Alarm,
        };
        return timer.Holding(new Image("Quiz/Teatime/clock").With(timer.Animated).Holding(timer.Text, timer.IdleFace));
    }

    // The raised look is the button's child, so that it keeps its verdict's colour when the button is closed.
    static AnswerButton Answer(int number)
    {
        var words = Ui.Heading().Growing();
        var sparkles = Effects.Burst(count: 26).Filling();
        words.Size = 52;

        var tick = Verdict("check", Tone.Buy);
        var cross = Verdict("close", Tone.Play);
        var look = Ui.Raised("Look", Tone.Cream, 40, new Row { Padding = new Edges(28, 12) }, words).Filling();
        var button = SelectionRing.Around(new Button().Named($"Answer {number}").With(new Group()).Holding(sparkles, look), 40);

        // The tick and the cross are held outside the raised look, so changing the look's tone
        // leaves their own colours alone.
        return button.Holding(tick, cross).Node.Attach(new AnswerButton { Button = button, Text = words, Dress = Dress });

        // AnswerButton calls this with the state to show. Each call sets tone, ink and both marks
        // afresh, so any state may follow any other, and a state other than Correct or Wrong
        // brings back the plain cream look.
        void Dress(AnswerButton.Look state)
        {
            var isCorrect = state == AnswerButton.Look.Correct;
            var isWrong = state == AnswerButton.Look.Wrong;
            var tone = state switch
            {
                AnswerButton.Look.Correct => Tone.Buy,
                AnswerButton.Look.Wrong => Tone.Play,
                _ => Tone.Cream,
            };
            // The tick still shows the previous state here, so the sparkles play only on the
            // change to Correct and not when that state is set again. This check has to stay above
            // the line that switches the tick.
            if (isCorrect && !tick.IsActive) sparkles.Play();
            look.SetTone(tone);
            words.Color = tone.Ink;
            tick.IsActive = isCorrect;
            cross.IsActive = isWrong;
        }

        static Node Verdict(string glyph, Tone tone) => new Box(Palette.Cream, Box.Round).Node.Sized(60)
            .Pinned(Anchor.TopRight, -24, -20).Holding(Ui.Glyph(glyph, tone.Lip, 38));
    }

    /// <summary>
    /// The backdrop is itself a button, so a click on the shade closes the picture just as the
    /// cross does. Closing only deactivates the screen, which keeps the same nodes ready for the
    /// next picture.
    /// </summary>
    static Node Closeup(Image picture)
    {
        var screen = new Box(Palette.Shade).Node.Named("Larger Picture").Filling().Hidden();
        var close = Ui.CloseButton();
        var frame = Ui.Sheet("Frame").Sized(1020, 786).At(0, 60).With(new KesAnimateUI { IntroAnimation = QuizClips.PopIn });
        screen.Attach(new Button()).OnClick(Close);
        return screen.Holding(frame.Holding(picture.Filling(42), close.Pinned(Anchor.TopRight, -42, -26).OnClick(Close)));

        void Close() => screen.IsActive = false;
    }
}
