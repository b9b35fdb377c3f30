/*
 * Plays the quiz from its menu through victory and defeat, by taps and by keys, and checks score,
 * prize, energy and hearts. Tests begin with Open, which unlocks the quiz and walks to its
 * category menu. From there Answer and AnswerByKeys get the button to press from NextAnswer, while
 * WaitForQuestion tells whether the game goes on or has ended. Picking a category from a finished
 * game's menu starts a new round, so later steps of a test rely on the score and energy left by
 * earlier ones.
 */
using Kestrelo;
using Kestrelo.Types;
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Minigames;

namespace Nooklane.Tests.Journeys;

public sealed class QuizJourneys
{
    /// <summary>
    /// Looked up at each use instead of being kept, so that no test holds on to a controller whose
    /// scene has been unloaded.
    /// </summary>
    static KesGameController Quiz => Scenes.Find<KesGameController>()!;

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AWinIsPaidAndALossIsNot(string language)
    {
        using var game = Open(language);
        var queued = new List<MinigameReward>();
        // Collects the prizes that games hand over to the room. After one win and one loss it has
        // to hold a single entry.
        HubEvents.AddRewardsFromMiniGame += queued.AddRange;
        game.Photo("quiz-menu");
        // Science is still locked, so the tap has to leave the menu open and start no question.
        game.Tap("QuizScience");
        game.Run(2);
        Assert.True(game.IsOnScreen("Quiz Menu"));
        Assert.Null(Quiz.CurrentQuestion);

        // The first answer comes at the second try, for half of its 100 points.
        game.Tap("QuizAnimals");
        Answer(game, isCorrect: false);
        game.Photo("quiz-second-try");
        Assert.Equal("50", game.Read("Bonus"));
        Assert.Equal(Loc.Get("Quiz.Remark.TryAgain"), game.Read("Remark/Words"));
        // The first pass answers the question that was just missed, so the ten passes still make
        // ten right answers and the number on the card matches the loop's.
        for (var number = 1; number <= 10; number++)
        {
            Answer(game, isCorrect: true);
            Assert.Equal($"{number}/10", game.Read("Question Number"));
            if (number == 1) Assert.False(game.IsOnScreen("Remark"));
            if (number == 5) game.Photo("quiz-right", settleSeconds: 0.3);
        }

        game.RunUntil(() => game.IsOnScreen("Victory"));
        game.Photo("quiz-victory");
        // A faultless round is worth 3000 points, and the second try cost 50 of them, hence 2950.
        // The last row at or below that score sets the prize, which needs rows in rising order of
        // score.
        var factor = MinigameVisit.RewardRowsOf(game.Definitions, MinigameIds.Quiz).Last(row => row.Score <= 2950).Reward;
        Assert.Contains("2950", game.Read("Final Score"));
        Assert.Equal("10/10", game.Read("Right Answers"));
        Assert.StartsWith($"{Wallet.Income * factor} ", game.Read("Reward"));

        // The first prize in thousands is also the first amount in A that this player meets, and the game's counter says so.
        var prize = Wallet.Income * factor;
        Assert.Equal(Loc.Format("Counter.Coin.Thousands", prize, ThousandsNote.Whole(prize.ToDouble())), game.Read("Thousands Note"));

        // Points within a band pay alike, and the sheet says which band they reached, what the next one wants and what it pays.
        var rows = MinigameVisit.RewardRowsOf(game.Definitions, MinigameIds.Quiz).ToList();
        var (won, next) = (rows.Last(row => row.Score <= 2950), rows.First(row => row.Score > 2950));
        Assert.Equal(Loc.Format("Quiz.Band.Next", won.Score, next.Score, Wallet.Income * next.Reward), game.Read("Prize Band"));

        var (coins, energy) = (game.Has(Currency.Coin), game.Has(Currency.Energy));
        game.Tap("Play Again");
        // Other income may arrive in the meantime, so the coins are only held to a lower bound,
        // whereas the energy must fall by exactly one game's cost.
        Assert.True(game.Has(Currency.Coin) >= coins + (Wallet.Income * factor).ToDouble());
        Assert.Equal(energy - Cost(game), game.Has(Currency.Energy));

        // One heart goes to the clock and two to wrong answers.
        game.Tap("QuizArithmetic");
        game.RunUntil(() => Quiz is { AskingQuestion: true, TimeLeft: < 3 });
        game.Photo("quiz-hurry");
        game.RunUntil(() => !Quiz.AskingQuestion);
        // Kept while the missed question is still the current one, since the remark has to name
        // its right answer.
        var timedOut = Quiz.CurrentQuestion!.Answers.Single(answer => answer.IsCorrect).Translated();
        game.Run(1);
        game.Photo("quiz-time-up");
        Assert.Equal(Loc.Format("Quiz.Remark.TimeUpAnswer", timedOut), game.Read("Remark/Words"));
        Assert.False(Quiz.AskingQuestion);

        // A click that was on its way to the last question lands on nothing.
        game.RunUntil(() => Quiz.AskingQuestion);
        // Answers and AnswerObjects share their order, so the index of a wrong answer finds its
        // button. An accepted tap would halve the bonus, while an ignored one leaves bonus and
        // button as they were.
        var (bonus, early) = (game.Read("Bonus"), Quiz.AnswerObjects[Quiz.CurrentQuestion!.Answers.FindIndex(answer => !answer.IsCorrect)]);
        game.Tap(early.Button);
        Assert.True(early.Button.Interactable);
        Assert.Equal(bonus, game.Read("Bonus"));
        // A question takes two wrong answers before it costs a heart, so four mistakes use up the
        // two hearts that the clock has left.
        for (var mistakes = 0; mistakes < 4; mistakes++) Answer(game, isCorrect: false);
        game.Photo("quiz-lost", settleSeconds: 0.4);
        var right = Quiz.CurrentQuestion!.Answers.Single(answer => answer.IsCorrect).Translated();
        Assert.Equal(Loc.Format("Quiz.Remark.Answer", right), game.Read("Remark/Words"));
        game.RunUntil(() => game.IsOnScreen("GameOver"));
        game.Photo("quiz-game-over");
        // A lost round counts for nothing, whatever was scored in it, and the best score of the
        // earlier win stays.
        Assert.EndsWith(": 0", game.Read("Final Score"));
        Assert.EndsWith(": 2950", game.Read("High Score"));
        Assert.Single(queued);

        game.Tap("Go Home");
        game.RunUntil(() => !Scenes.IsLoaded(SceneIndex.GAME_QUIZ) && game.IsOnScreen("Play"));
    }

    /// <summary>
    /// Leads through three rounds without a tap: one won, one lost by mistakes and one lost to the
    /// clock.
    /// </summary>
    [Fact]
    public void TheKeysAloneWinLoseAndReplay()
    {
        using var game = Open();
        Keys(game, Key.Down, Key.Right, Key.Enter);
        Assert.Equal("Quiz.Category.Mixed", Quiz.CurrentCategory);

        game.RunUntil(() => Quiz.AskingQuestion);
        game.Press(Key.Down);
        game.Photo("quiz-keys");
        for (var number = 1; number <= 10; number++) AnswerByKeys(game, isCorrect: true);
        game.RunUntil(() => game.IsOnScreen("Victory"));
        Assert.Equal("3000 points", game.Read("Final Score"));

        // The first Enter presses the selected button of the end screen, which is to play again,
        // and the second starts the category selected in the menu.
        Keys(game, Key.Enter, Key.Enter);
        // Six mistakes are two for each of the three hearts.
        for (var mistakes = 0; mistakes < 6; mistakes++) AnswerByKeys(game, isCorrect: false);
        game.RunUntil(() => game.IsOnScreen("GameOver"));

        Keys(game, Key.Enter, Key.Enter);
        // Nobody answers in this round, so each question runs out of time and costs a heart, and
        // the game ends after the third.
        game.RunUntil(() => game.IsOnScreen("GameOver"), seconds: 90);
        Assert.Equal(3, Quiz.QuestionsAsked);

        Keys(game, Key.Left, Key.Enter);
        game.RunUntil(() => !Scenes.IsLoaded(SceneIndex.GAME_QUIZ));
    }

    [Fact]
    public void OneCategoryCanBeWonAgainAndAgainUntilTheEnergyRunsOut()
    {
        using var game = Open();
        // The first round is started before any replay is paid for, and the seven costs left here
        // pay for the next seven. The eighth Play Again finds no energy, so the window opens over
        // the victory screen.
        game.Give(Currency.Energy, 7 * Cost(game) - game.Has(Currency.Energy));

        for (var round = 0; round < 8; round++)
        {
            game.Tap("QuizKitchen");
            while (WaitForQuestion(game)) Answer(game, isCorrect: true);
            Assert.Equal("10/10", game.Read("Victory/Right Answers"));
            game.Tap("Play Again");
        }

        game.RunUntil(() => game.IsOnScreen("Not Enough Energy Window"));
        Assert.True(game.IsOnScreen("Victory"));
        Assert.Equal(0, game.Has(Currency.Energy));
    }

    /// <summary>
    /// A star in the expected text marks a locked tile. One reward moves Arts ahead of the two that
    /// stay locked, while the reward for all of them leaves the three in their usual order without
    /// a star.
    /// </summary>
    [Theory]
    [InlineData("QuizArts", "QuizArts QuizWorld* QuizScience*")]
    [InlineData(Constants.QuizUnlockAll, "QuizWorld QuizArts QuizScience")]
    public void ARewardOpensCategoriesAheadOfTheLockedOnes(string reward, string lastThree)
    {
        using var game = Open();
        // The reward is written straight into the save, so the grid has to be refreshed before its
        // tiles show it.
        game.Save.GetCurrentRoomData().MinigameQuizUnlockedCategories.Add(reward);
        Scenes.Find<KesCategoryGrid>()!.Refresh();

        var tiles = game.Find("Categories").GetAll<CategoryButton>().TakeLast(3);
        Assert.Equal(lastThree, string.Join(' ', tiles.Select(tile => tile.Node.Name + (tile.IsLocked ? "*" : ""))));
    }

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void APictureEnlargesAndEveryQuestionFitsItsCard(string language)
    {
        using var game = Open(language);
        var menu = Scenes.Find<KesCategoryGrid>()!;
        var all = menu.Categories.SelectMany(category => category.Questions).ToList();
        var wordiest = all.Where(question => question.HasImage).MaxBy(question => question.Translated().Length)!;
        // As the only question of the first category, the longest one with a picture is certain to
        // come up when Animals is tapped.
        menu.Categories[0].Questions = [wordiest];
        game.Tap("QuizAnimals");
        WaitForQuestion(game);
        game.Photo("quiz-picture");
        game.Tap("Question Card");
        game.Photo("quiz-picture-large");
        game.Tap("Larger Picture/Close");
        Assert.False(game.IsOnScreen("Larger Picture"));

        foreach (var question in all)
        {
            Quiz.QuestionObject.SetImage(question.Image);
            AssertFits(Quiz.QuestionObject.Text, question.Translated());
            // Answers are measured on the first button's label alone, which stands in for the
            // other buttons.
            question.Answers.ForEach(answer => AssertFits(Quiz.AnswerObjects[0].Text, answer.Translated()));
        }

        static void AssertFits(Text label, string words)
        {
            label.Value = words;
            // Overflows is read after a flush, so that it speaks of the words just set and not of
            // the ones before.
            Layout.Flush();
            Assert.False(label.Overflows, words);
        }
    }

    [Fact]
    public void ACategoryWithAnAddressPlaysItsListAndTheNextOneItsOwn()
    {
        using var game = Open();
        var list = Path.GetTempFileName();
        File.WriteAllText(list, QuestionXml.Write(Minigames.Quiz.QuizTable.Worth(100)));
        // The list is attached to the first category alone. Animals then has to ask "Q1" from the
        // file, while Nature, which has no list of its own attached, keeps its usual questions.
        Scenes.Find<KesCategoryGrid>()!.Categories[0]
            .With(new KesDynamicXML { Source = KesDynamicXML.AddressType.Local, XmlAddress = list });

        game.Tap("QuizAnimals");
        Answer(game, isCorrect: true);
        // The list has been read by the time a question is answered, so the file can go before the
        // checks that might fail.
        File.Delete(list);
        Assert.Equal("Q1", game.Read("Question"));

        game.Tap("Play Again");
        game.Tap("QuizNature");
        WaitForQuestion(game);
        Assert.StartsWith("Quiz.Nature.", Quiz.CurrentQuestion!.Text);
    }

    /// <summary>
    /// Two presses cover both directions, on and off, whichever state the radio starts in, and each
    /// has 2 seconds to take effect.
    /// </summary>
    [Fact]
    public void TheRadioCanBeSwitchedFromTheTable()
    {
        using var game = Open();
        for (var presses = 0; presses < 2; presses++)
        {
            var wasPlaying = RadioPlayer.Instance.IsPlaying;
            game.Tap("Teatime/Music");
            game.RunUntil(() => RadioPlayer.Instance.IsPlaying != wasPlaying, seconds: 2);
        }
    }

    static TestGame Open(string language = "en")
    {
        var game = TestGame.Journey(language, save => save.Unlocking(MinigameIds.Quiz));
        // The caller's using takes hold only once the game is returned, so a failure on the way to
        // the menu is left to OrDispose.
        return game.OrDispose(() =>
        {
            game.Tap("Play");
            game.Tap("quiz/Play Game");
            game.RunUntil(() => game.IsOnScreen("QuizAnimals") && !game.IsOnScreen("Cover"));
        });
    }

    static double Cost(TestGame game) => new MinigameVisit(game.Definitions, MinigameIds.Quiz).Cost.ToDouble();

    /// <summary>Answers false when the game ends instead.</summary>
    static bool WaitForQuestion(TestGame game)
    {
        // The end of the game has to stop the wait as well, or it would go on for a question that
        // never comes.
        game.RunUntil(() => Quiz.TakesAnswers || Quiz.IsGameOver);
        return !Quiz.IsGameOver;
    }

    static void Answer(TestGame game, bool isCorrect) => game.Tap(game.NextAnswer(isCorrect)!);

    static void AnswerByKeys(TestGame game, bool isCorrect)
    {
        var button = game.NextAnswer(isCorrect)!;
        // Four presses are the most it may take to reach a button, and the check after the loop
        // fails if they were not enough.
        for (var presses = 0; presses < 4 && !button.IsSelected; presses++)
        {
            game.Run(0.5);
            // Height grows upwards and is settled first: from a button 300 to the left and 120
            // above, the way is (300, -120), which gives Down and then, in the same row, Right.
            // Differences of up to 1 count as the same row. With nothing selected, the way is
            // measured from the origin.
            var way = button.Node.WorldPosition - (Selection.Current?.Node.WorldPosition ?? default);
            game.Press(way.Y < -1 ? Key.Down : way.Y > 1 ? Key.Up : way.X > 0 ? Key.Right : Key.Left);
        }

        Assert.True(button.IsSelected);
        Keys(game, Key.Enter);
    }

    static void Keys(TestGame game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            // The pause comes before the press, so that a screen opened by the key before has time
            // to take the next one.
            game.Run(0.5);
            game.Press(key);
        }
    }
}
