/*
 * Checks the rules of a whole quiz game: scoring, tiers, lives, turns, clocks, skipped questions
 * and the ways a game can end. Each test sets the rules through the object passed to QuizTable and
 * starts with questions made by Worth, named Q1, Q2 and so on with the given points. Answer plays
 * a series of choices and returns the card that each was given to, which shows the path through
 * the questions. Tests that replay on the same table also check that nothing is left over from the
 * game before.
 */
using Kestrelo;
using Kestrelo.Types;
using static Nooklane.Tests.Minigames.Quiz.QuizTable;

namespace Nooklane.Tests.Minigames.Quiz;

public sealed class KesGameControllerTests
{
    /// <summary>
    /// These are indices of the answer buttons. The questions have three answers, so the fourth
    /// button stays hidden.
    /// </summary>
    const int Right = 0, Wrong = 1, AlsoWrong = 2;

    [Fact]
    public void TwoRightAnswersClimbATierAndASecondTryEarnsHalf()
    {
        using var table = new QuizTable(new { TimeLoss = 3f });
        table.Start(Worth(100, 100, 100, 100, 200, 200, 200, 300, 300));
        Assert.False(table.Game.AnswerObjects[3].Node.IsActive);

        table.Answer(Wrong);
        Assert.InRange(table.Game.TimeLeft, 6.9f, 7);
        // The first wrong answer left Q1 open for a second try. Q2 closes after two wrong ones. Q1
        // and Q3 are then the two right answers that end the tier of 100, so Q4 is skipped, and Q7
        // is skipped likewise.
        Assert.Equal("Q1 Q2 Q2 Q3 Q5 Q6 Q8 Q9", table.Answer(Right, Wrong, AlsoWrong, Right, Right, Right, Right, Right));
        Assert.Equal([50 + 100 + 400 + 600], table.Victories);
        // Of three lives one is gone, although three answers were wrong. Only losing a question
        // costs a life, as with Q2.
        Assert.Equal(2, table.Alice.Lives);
    }

    [Fact]
    public void AskedQuestionsAreSkippedUntilAllHaveBeenAndTouchNoOtherPreference()
    {
        using var table = new QuizTable(new { QuestionLimit = 2, SortQuestions = false });
        var questions = Worth(100, 100, 100);
        // The text of this question is also the key of another preference. Its value of 7 must
        // neither mark the question as asked nor be changed when the list is reset.
        questions[2].Text = "drawing.seenHintCount";
        Prefs.Set(questions[2].Text, 7);
        table.Start(questions);
        Assert.Equal("Q1 Q2", table.Answer(Right, Right));
        Assert.Equal(("Q2", "2/2"), (table.Card, table.Game.ProgressObject!.Text!.Value));

        table.Replay();
        Assert.Equal(questions[2].Text, table.Card);
        table.Game.ChooseAnswer(Right);
        table.Stage.Run(2);
        // Two questions were asked in the first game and the third just now. None is left, so the
        // list is reset and begins with Q1 again.
        Assert.Contains("Resetting questions list", table.Card);

        table.WaitForQuestion();
        Assert.Equal("Q1", table.Card);
        Assert.Equal(7, Prefs.GetInt(questions[2].Text));
    }

    [Fact]
    public void AScoreTargetWinsOnceWithThePointsEarned()
    {
        // One right answer meets both the score target and the question limit, but victory may be
        // counted only once. The score is the 5000 earned, not the target of 100.
        using var table = new QuizTable(new { ScoreToVictory = 100f, QuestionLimit = 1 });
        table.Start(Worth(5000, 5000));
        table.Answer(Right);
        table.Stage.Run(5);

        Assert.Equal([5000], table.Victories);
        Assert.Equal(5000, KesRecords.HighScore);
    }

    [Fact]
    public void PlayersTakeTurnsAndMayDraw()
    {
        using var table = new QuizTable(new { QuestionLimit = 3 }, players: 2);
        table.Start(Worth(100, 100, 200));
        table.Answer(Right, Right, Wrong);
        // Alice and Bob have 100 each when Alice misses Q3. The same question passes to Bob, who
        // gets half of its 200 and ends with 200.
        Assert.Equal((1, "Q3"), (table.Game.CurrentPlayer, table.Card));
        table.Answer(Right);
        var result = table.Game.VictoryCanvas!.Ranking!.TextResult;
        Assert.Equal("Bob wins with 200 points!", result.Value);

        table.Game.StartUp();
        table.Start(Worth(300, 300));
        table.Answer(Right, Right);
        Assert.Equal("It's a draw between Bob, and Alice, each with 300 points!", result.Value);
    }

    [Fact]
    public void AGlobalClockEndsTheGameAndNothingLeaksIntoTheReplay()
    {
        using var table = new QuizTable(new { GlobalTime = 5f, TimeBonus = 4f, QuestionLimit = 4, DontRepeatQuestions = false });
        table.Start(Worth(100, 100, 100));
        table.Answer(Right, Wrong, AlsoWrong, Wrong);
        // The clock has 5 seconds for the whole game, and the right answer adds 4. A new question
        // does not refill it, so just under 9 are left.
        Assert.InRange(table.Game.TimeLeft, 8.5f, 9);
        table.Stage.Run(11);
        Assert.Equal("Score 100", table.Game.GameOverCanvas!.TextScore!.Text.Value);

        table.Game.StartUp();
        // The last game stopped with a wrong try on the open question, a life lost and time added.
        // The replay must start with 5 seconds and full lives, and Q1 must again allow two tries.
        table.Start(Worth(100, 100, 100, 100, 100));
        Assert.InRange(table.Game.TimeLeft, 4.9f, 5);
        // Five questions are given, but the limit of 4 decides the number of tabs.
        Assert.Equal((3, 300, 4), (table.Alice.Lives, table.Alice.LivesBar!.Size.X, table.Game.ProgressObject!.Tabs.Count));
        Assert.Equal("Q1 Q1", table.Answer(Wrong, Right));

        table.Stage.Run(11);
        Assert.Equal("Score 50", table.Game.GameOverCanvas.TextScore.Text.Value);
        Assert.Equal("Best 100", table.Game.GameOverCanvas.TextHighScore!.Text.Value);
        Assert.Empty(table.Victories);
    }

    [Fact]
    public void ATimeOutLeavesTheAnswerUpAndTheNextQuestionTakesNoEarlyClick()
    {
        using var table = new QuizTable(new { TimeUpDelay = 2f, AnswerGuard = 0.4f });
        table.Start(Worth(100, 100));
        table.Stage.Run(10.5);
        // The question's 10 seconds are over. That costs a life, and the card stays for the delay
        // of 2 seconds.
        Assert.Equal((false, "Q1", 2f), (table.Game.AskingQuestion, table.Card, table.Alice.Lives));

        table.Stage.Run(1.5);
        Assert.Equal("Q1", table.Card);
        table.WaitForQuestion();
        // This click comes inside the guard of 0.4 seconds after the question appears, so it must
        // not count. The same click half a second later does.
        table.Game.ChooseAnswer(Right);
        Assert.Equal(("Q2", 0), (table.Card, table.Game.CorrectAnswers));

        table.Stage.Run(0.5);
        Assert.True(table.Game.TakesAnswers);
        table.Game.ChooseAnswer(Right);
        Assert.Equal(1, table.Game.CorrectAnswers);
    }

    [Fact]
    public void AnExtraLifeTakesBackAGameOver()
    {
        using var table = new QuizTable(new { Lives = 1f });
        table.Start(Worth(100, 100));
        // Ten seconds run out and take the only life, and the rest of the time lets the game over
        // screen appear.
        table.Stage.Run(13);
        Assert.True(table.Game.GameOverCanvas!.Node.IsActive);

        table.Game.ExtraLife();
        Assert.Equal(("Q2", false), (table.Card, table.Game.GameOverCanvas.Node.IsActive));
    }

    [Fact]
    public void AMissingControlSwitchesItsRuleOff()
    {
        // Without a timer the 20 seconds cause no time-out. The new player has no controls either,
        // so losing Q1 with a single life does not end the game.
        using var table = new QuizTable(new { Timer = (TimerDisplay?)null, Players = new Player[] { new() }, Lives = 1f });
        table.Start(Worth(100, 100));
        table.Stage.Run(20);

        Assert.Equal("Q1 Q1 Q2", table.Answer(Wrong, AlsoWrong, Wrong));
        Assert.False(table.Game.IsGameOver);
    }

    [Fact]
    public void AFollowupWaitsForItsCardAndThePictureIsRevealed()
    {
        using var table = new QuizTable(new { QuizFollowup = "Fancy that!", ImageCloseupZoom = 50f });
        var (questions, card) = (Worth(100, 100), table.Game.QuestionObject);
        questions[0].Image = Sprite.Load("Images/acorn");
        table.Start(questions);
        Assert.Equal(new Vector2(100), card.Image!.Node.Size);

        table.Game.ChooseAnswer(Right);
        // The follow-up has no time limit. However long it stays, only a tap on the card moves the
        // game on.
        table.Stage.Run(20);
        Assert.Equal(("Fancy that!", questions[0].Image), (table.Card, card.Image.Sprite));
        Assert.Equal(0, card.Image.Node.Size.X, tolerance: 0.01);

        table.Stage.Ui.Add(card.Button.Sized(100));
        table.Stage.Tap(card.Button);
        // The second tap must have no effect, as Q2 has to be on the card afterwards.
        table.Stage.Tap(card.Button);
        table.Stage.Run(5);
        Assert.Equal(("Q2", null), (table.Card, card.Image.Sprite));
    }
}
