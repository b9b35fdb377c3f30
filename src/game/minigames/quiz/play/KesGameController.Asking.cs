using Kestrelo.Types;

namespace Kestrelo;

// Choosing the next question and putting it up.
public sealed partial class KesGameController
{
    const float ResetMessageSeconds = 2;

    int _currentQuestion = -1;

    /// <summary>The right answers given in this tier.</summary>
    int _questionCount;

    /// <summary>Whether a question is open for answers.</summary>
    public bool AskingQuestion { get; private set; }

    /// <summary>Whether a question is open and has been up long enough to be answered.</summary>
    public bool TakesAnswers => AskingQuestion && _guardLeft <= 0;

    public int QuestionsAsked { get; private set; }

    /// <summary>What all the questions asked in this game were worth.</summary>
    public float TotalScore { get; private set; }

    public Question? CurrentQuestion => Questions.ElementAtOrDefault(_currentQuestion);

    bool IsRepeat => DontRepeatQuestions && CurrentQuestion is { } question && KesRecords.WasAsked(question);

    IEnumerable<Wait> AskQuestion()
    {
        if (IsGameOver) yield break;
        if (_limit > 0 && QuestionsAsked >= _limit)
        {
            Victory();
            yield break;
        }

        var isSkipping = _questionCount < _groupSize || ClimbTier();
        while (isSkipping)
        {
            if (++_currentQuestion >= Questions.Count && DontRepeatQuestions)
            {
                Questions.ForEach(KesRecords.Forget);
                QuestionObject.Text.Term = "Quiz.AllAsked";
                yield return Wait.Seconds(ResetMessageSeconds);
                _currentQuestion = 0;
            }

            isSkipping = IsRepeat;
        }

        if (AnimationQuestion is { } turn)
        {
            QuestionObject.Play(turn);
            yield return Wait.Seconds(turn.Duration / 2);
        }

        if (IsGameOver) yield break;
        if (CurrentQuestion is { } question) PutUp(question);
        else Victory();
    }

    /// <summary>Steps to the first question that is worth more, and tells whether any on the way had been asked before.</summary>
    bool ClimbTier()
    {
        var (tier, metRepeat) = (CurrentQuestion?.Bonus, false);
        while (CurrentQuestion?.Bonus <= tier)
        {
            _currentQuestion++;
            metRepeat |= IsRepeat;
        }

        _questionCount = 0;
        return metRepeat;
    }

    void PutUp(Question question)
    {
        KesRecords.MarkAsked(question);
        QuestionsAsked++;
        TotalScore += question.Bonus;
        if (_bonus > question.Bonus) _questionCount = 0;
        if (!HasGlobalClock) TimeLeft = question.Time;
        AskingQuestion = true;
        _guardLeft = AnswerGuard;
        _isTimerRunning = true;
        _bonus = question.Bonus;

        QuestionObject.Zoom = ImageCloseupZoom;
        QuestionObject.Button.Interactable = question.HasImage;
        Show(question, QuestionObject, onSoundReady: PlayQuestionSound);

        if (RandomizeAnswers) ShuffleAnswers(question.Answers);
        foreach (var (index, button) in AnswerObjects.Index())
        {
            button.SetActive(index < question.Answers.Count);
            if (!button.Node.IsActive) continue;
            button.Open(AnimationShow);
            Show(question.Answers[index], button);
        }

        BonusObject?.Offer(_bonus);
        ProgressObject?.Reach(QuestionsAsked);
        SelectFirstAnswer();
        Announce(Moment.Question);
    }
}
