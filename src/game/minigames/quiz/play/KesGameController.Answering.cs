/*
 * Carries a question from the chosen answer to the next AskQuestion. A right answer, or the
 * mistake that reaches MaximumMistakes, leads to ShowResult, which stops the clock and ends the
 * asking; an earlier mistake leaves the question open with a smaller bonus. ResetQuestion then
 * follows by itself or, when there is a follow-up, waits for SkipQuestion. The steps share the
 * controller's state, such as _bonus, TimeLeft and CurrentQuestion.
 */
using Kestrelo.Types;

namespace Kestrelo;

// Judging an answer, and clearing the table for the next question.
public sealed partial class KesGameController
{
    const float ResetDelay = 0.5f, CorrectAnswerSeconds = 0.5f;

    /// <summary>What the question is worth by now.</summary>
    float _bonus;

    int _mistakeCount;

    public int CorrectAnswers { get; private set; }

    /// <summary>
    /// Pairs by position and stops at the shorter list, so spare buttons are left out; without a
    /// question there are no pairs.
    /// </summary>
    IEnumerable<(AnswerButton Button, Answer Answer)> AnswersShown => AnswerObjects.Zip(CurrentQuestion?.Answers ?? []);

    public void ChooseAnswer(int index)
    {
        if (!TakesAnswers || IsGameOver) return;
        if (CurrentQuestion!.Answers[index].IsCorrect) Accept(AnswerObjects[index]);
        else Reject(AnswerObjects[index]);
    }

    /// <summary>Moves on from a follow-up.</summary>
    public void SkipQuestion()
    {
        // Locked before the routine starts, or a second click could start another ResetQuestion
        // and pass the turn twice.
        QuestionObject.Button.Interactable = false;
        StartRoutine(ResetQuestion(ResetDelay));
    }

    void OnQuestionClicked()
    {
        if (AskingQuestion) ShowLargerImage();
        else SkipQuestion();
    }

    void Accept(AnswerButton button)
    {
        _questionCount++;
        CorrectAnswers++;
        Player.ScoreCount += _bonus;
        if (HasGlobalClock)
        {
            TimeLeft += TimeBonus;
            // Rises only when the bonus lifts TimeLeft above it: 55 + 10 against 60 makes it 65,
            // while 30 + 10 leaves it at 60.
            _globalTime = Math.Max(_globalTime, TimeLeft);
        }

        button.Judge(isCorrect: true, AnimationCorrect);
        ProgressObject?.Mark(isCorrect: true);
        BonusObject?.Award();
        Announce(Moment.Correct);
        ShowResult();
    }

    void Reject(AnswerButton button)
    {
        var isLost = ++_mistakeCount >= MaximumMistakes;
        _bonus = isLost ? 0 : _bonus * BonusLoss;
        TimeLeft -= TimeLoss;

        button.Judge(isCorrect: false, AnimationWrong);
        SelectFirstAnswer();
        ProgressObject?.Mark(isCorrect: false);
        BonusObject?.Text.Value = _bonus.Written();

        // A lost question does not pass the turn here, because ResetQuestion will; doing both
        // would skip a player.
        if (isLost) LoseQuestion();
        else PassTurn();
        Announce(Moment.Wrong);
    }

    void LoseQuestion(float delay = ResetDelay)
    {
        Player.Lives--;
        Updatelives();
        ShowResult(delay);
    }

    void PassTurn()
    {
        if (PlayInTurns && NumberOfPlayers > 0) CurrentPlayer = (CurrentPlayer + 1) % NumberOfPlayers;
    }

    void ShowResult(float delay = ResetDelay)
    {
        AskingQuestion = false;
        _isTimerRunning = false;
        _mistakeCount = 0;
        DropFetches();
        LargerImageCanvas?.SetActive(false);
        QuestionObject.Button.Interactable = false;
        if (ImageCloseupZoom > 0) StartRoutine(QuestionObject.RevealImage(seconds: 1));

        foreach (var (button, answer) in AnswersShown)
        {
            if (IsRevealed(answer)) button.Reveal();
            else button.Close();
        }

        if (CurrentQuestion!.Followup.IsEmpty) StartRoutine(ResetQuestion(delay));
        else ShowFollowup(CurrentQuestion);
    }

    bool IsRevealed(Answer answer) => ShowCorrectAnswer && answer.IsCorrect;

    void ShowFollowup(Question question)
    {
        var followup = question.Followup;
        if (followup.Text != "") QuestionObject.Text.Value = followup.Text;
        if (followup.HasImage || question.Image is null) ShowImage(followup, QuestionObject);
        ShowSound(followup, QuestionObject, PlayQuestionSound);

        QuestionObject.Button.Interactable = true;
        Selection.Current = QuestionObject.Button;
    }

    /// <param name="delay">Beyond the usual, this is spent with the right answer still up.</param>
    IEnumerable<Wait> ResetQuestion(float delay)
    {
        // A delay of 2 s gives a linger of 1.5 s: the first revealed answer stays for 0.5 + 1.5 s,
        // and 0.5 s remains for the final wait. A second one adds 0.5 s, as linger is 0 by then.
        // With none revealed, the whole 2 s falls to the final wait.
        var linger = Math.Max(delay - ResetDelay, 0);
        foreach (var (button, _) in AnswersShown.Where(shown => !IsRevealed(shown.Answer))) button.Queue(AnimationHide);
        foreach (var (button, _) in AnswersShown.Where(shown => IsRevealed(shown.Answer)))
        {
            button.Reveal();
            yield return Wait.Seconds(CorrectAnswerSeconds + linger);
            (delay, linger) = (delay - linger, 0);
            button.Play(AnimationHide);
        }

        yield return Wait.Seconds(delay);
        DropFetches();
        // Checked after the waits, so a game that ended meanwhile gets no further question.
        if (IsGameOver) yield break;

        SoundSource?.Stop();
        PassTurn();
        QuestionObject.SetImage(null);
        Selection.Current = null;
        StartRoutine(AskQuestion());
    }
}
