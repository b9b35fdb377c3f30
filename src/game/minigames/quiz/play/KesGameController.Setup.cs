/*
 * Takes the quiz from a cleared screen to its first question. StartUp stops what is running,
 * resets the controls and shows the start screen, or calls StartGame itself if there is none.
 * StartGame runs Begin, which resets the counters, adopts the list of a category on the node,
 * gives a fetched list time to arrive, and then orders the questions and starts AskQuestion. The
 * order within Begin matters, because the limit, the overrides and the sorting all work on the
 * final list.
 */
using Kestrelo.Types;

namespace Kestrelo;

// From the start screen to the first question.
public sealed partial class KesGameController
{
    /// <summary>
    /// AskQuestion leaves a tier once _questionCount reaches _groupSize, and takes a _limit of 0 as
    /// none.
    /// </summary>
    int _groupSize, _limit;
    bool _isWaitingForList;

    public List<Question> Questions { get; private set; } = [];

    /// <summary>The term of the title of what is being played; none once it has been won.</summary>
    public string? CurrentCategory { get; private set; }

    /// <summary>Where the next game fetches its list, if anywhere.</summary>
    public KesDynamicXML? DynamicXML { get; set; }

    public int CurrentPlayer { get; private set; }

    Player Player => Players[CurrentPlayer];

    /// <summary>Drops whatever is left of the last game, and shows the start screen. Runs again for each replay.</summary>
    public void StartUp()
    {
        StopRoutines();
        DynamicXML?.StopRoutines();
        AskingQuestion = false;
        _isTimerRunning = false;
        _isWaitingForList = false;
        _globalTime = GlobalTime;
        _mistakeCount = 0;
        _bonus = 0;
        if (HasGlobalClock) TimeLeft = GlobalTime;

        GameOverCanvas?.SetActive(false);
        VictoryCanvas?.SetActive(false);
        LargerImageCanvas?.SetActive(false);
        BonusObject?.Text.Value = "";
        ProgressObject?.Lay(0);
        QuestionObject.Clear();
        foreach (var button in AnswerObjects) button.SetActive(false);
        SetNumberOfPlayers(NumberOfPlayers);

        GameCanvas?.SetActive(false);
        if (StartCanvas is null) StartGame();
        else StartCanvas.IsActive = true;
    }

    /// <summary>Takes a fraction, so that a slider can drive it.</summary>
    public void SetNumberOfPlayers(float value)
    {
        // Halves round to the even number: 2.5 gives 2 players, and 3.5 gives 4.
        NumberOfPlayers = (int)MathF.Round(value);
        // The tier is shared: 2 players with QuestionsPerGroup at 2 need 4 right answers between
        // them.
        _groupSize = NumberOfPlayers * QuestionsPerGroup;
        NumberOfPlayersText?.Bind(() => Loc.Format("Quiz.Players", NumberOfPlayers));
        UpdatePlayers();
    }

    public void UpdatePlayers()
    {
        if (Players.Count == 0)
            Log.Error("You cannot play the game without setting up at least one player in the Player Options list");

        NumberOfPlayers = Math.Min(NumberOfPlayers, Players.Count);
        CurrentPlayer = 0;
        // Players beyond the number are seated too, since that is what hides their panels and puts
        // their score at -1.
        foreach (var (index, player) in Players.Index()) player.Seat(index < NumberOfPlayers, Lives);
    }

    public void SetCategoryName(string name) => CurrentCategory = name;

    public void SetQuestions(List<Question> questions) => Questions = questions;

    /// <summary>Takes a fetched list, unless the game has begun without it.</summary>
    public void OfferQuestions(List<Question> questions)
    {
        if (_isWaitingForList) TakeList(questions);
    }

    /// <inheritdoc cref="QuestionXml.Read"/>
    public void LoadXml(string xml, bool append) => TakeList([.. append ? Questions : [], .. QuestionXml.Read(xml)]);

    public string SaveXml() => QuestionXml.Write(Questions);

    public void StartGame()
    {
        // A Begin that is still waiting for a list would otherwise run beside the new one.
        StopRoutines();
        if (Players.Count > 0) StartRoutine(Begin());
    }

    public void SetQuestionList()
    {
        if (RandomizeQuestions) ShuffleQuestions(Questions);
        // ClimbTier only steps forward, so it needs the bonuses in rising order. Sort is not
        // stable, and questions with equal bonuses may change places. Unsorted questions have no
        // tiers to climb, so the group becomes the whole list.
        if (SortQuestions) Questions.Sort((a, b) => a.Bonus.CompareTo(b.Bonus));
        else _groupSize = Questions.Count;
    }

    public static List<Question> ShuffleQuestions(List<Question> questions) => questions.Shuffled();

    public static List<Answer> ShuffleAnswers(List<Answer> answers) => answers.Shuffled();

    /// <summary>Loads the quiz's scene anew.</summary>
    public void Restart() => SwapSceneFor(OwnScene);

    public void MainMenu() => SwapSceneFor(MainMenuLevelName);

    protected override void OnCreate()
    {
        QuestionObject.Button.Clicked += OnQuestionClicked;
        QuestionObject.ButtonPlaySound?.Clicked += PlayQuestionSound;
        foreach (var (index, button) in AnswerObjects.Index())
        {
            // The place of a button in AnswerObjects is also the index of the answer it shows, and
            // each handler captures its own.
            button.Button.Clicked += () => ChooseAnswer(index);
            button.ButtonPlaySound?.Clicked += () => PlayAnswerSound(index);
        }
    }

    protected override void OnStart() => StartUp();

    string OwnScene => Scenes.Roots.First(Node.IsWithin).Name;

    void SwapSceneFor(string scene)
    {
        Scenes.Unload(OwnScene);
        Scenes.Load(scene);
    }

    IEnumerable<Wait> Begin()
    {
        (IsGameOver, _isWaitingForList) = (false, true);
        // FirstQuestion at 3 gives 1 here, and the step makes it index 2, the third question.
        _currentQuestion = FirstQuestion - 2; // It counts from 0, and is stepped before each question.
        _questionCount = 0;
        QuestionsAsked = 0;
        CorrectAnswers = 0;
        TotalScore = 0;
        // A Category goes before a CategoryMath. With neither on the node, the list and name set
        // earlier stay in use.
        if (Node.Get<Category>() is { } category) Adopt(category.Questions, category.CategoryName);
        else if (Node.Get<CategoryMath>() is { } sums) Adopt(sums.Questions, sums.CategoryName);

        GameCanvas?.SetActive(true);
        yield return Wait.Seconds(Time.FixedStep);

        if (DynamicXML is { } source)
        {
            source.GetXMLFromAddress(this);
            // The wait lasts the full timeout even if the list comes sooner. A list that arrives
            // meanwhile replaces the one adopted above.
            yield return Wait.Seconds(source.XmlLoadTimeout);
        }

        // With nothing else to ask, even a late list is welcome.
        if (Questions.Count == 0)
        {
            QuestionObject.Text.Term = "Quiz.NoQuestions";
            yield return Wait.Until(() => Questions.Count > 0);
        }

        // From here OfferQuestions ignores a late list, so it cannot replace the questions in the
        // middle of a game.
        _isWaitingForList = false;
        // A limit of 20 with 12 questions becomes 12, and a negative one becomes 0, which is no
        // limit.
        _limit = Math.Clamp(QuestionLimit, 0, Questions.Count);
        ProgressObject?.Lay(_limit);
        // This comes before the sorting, because QuizBonus changes the value that is sorted on.
        Questions.ForEach(Override);
        SetQuestionList();
        StartRoutine(AskQuestion());
    }

    void Adopt(List<Question> questions, string categoryName)
    {
        SetQuestions(questions);
        SetCategoryName(categoryName);
    }

    /// <summary>
    /// An empty text, a null picture or sound, or a number not above 0 keeps what the question has.
    /// The question itself is changed, so its category sees the new values too.
    /// </summary>
    void Override(Question question)
    {
        if (QuizFollowup != "") question.Followup.Text = QuizFollowup;
        question.Followup.Image = QuizFollowupImage ?? question.Followup.Image;
        question.Followup.Sound = QuizFollowupSound ?? question.Followup.Sound;
        if (QuizTime > 0) question.Time = QuizTime;
        if (QuizBonus > 0) question.Bonus = QuizBonus;
    }

    void TakeList(List<Question> questions)
    {
        Questions = questions;
        // DefaultIfEmpty turns an empty list into a single 0, as Max would throw on no items. Too
        // many answers only cause a warning: the list is taken, and PutUp shows as many as there
        // are buttons.
        var mostAnswers = questions.Select(question => question.Answers.Count).DefaultIfEmpty().Max();
        if (mostAnswers <= AnswerObjects.Count) return;

        Log.Warning("Some of the questions in the Xml file have more answers than the maximum number of Answer Objects you have "
            + $"in the game. Increase the number of Answer Objects to {mostAnswers} to accomodate the extra answers. "
            + "Read more about it in the documentation file.");
    }
}
