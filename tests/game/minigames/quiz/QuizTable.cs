using Kestrelo;
using Kestrelo.Types;

namespace Nooklane.Tests.Minigames.Quiz;

/// <summary>A quiz on a bare stage, with every control and no shuffling, waiting at its start screen.</summary>
sealed class QuizTable : IDisposable
{
    /// <param name="rules">An object whose properties replace the controller's of the same name.</param>
    public QuizTable(object? rules = null, int players = 1)
    {
        Game = new KesGameController
        {
            Players = [.. new[] { "Alice", "Bob" }.Take(players).Select(name => new Player { Name = name, LivesBar = Bar() })],
            NumberOfPlayers = players,
            RandomizeQuestions = false,
            RandomizeAnswers = false,
            QuestionObject = new() { Button = new(), Text = new(), Image = new(), ButtonPlaySound = new() },
            AnswerObjects = [.. Enumerable.Range(0, 4).Select(_ => new AnswerButton { Button = new(), Text = new() })],
            Timer = new(),
            ProgressObject = new() { Tab = _ => new Box(Color.White), TabSize = 10, Text = new() },
            StartCanvas = new("Start"),
            GameOverCanvas = new() { TextScore = new(new(), "Score"), TextHighScore = new(new(), "Best") },
            VictoryCanvas = new() { TextScore = new(new(), "%s"), TextHighScore = new(new(), "%s"), Ranking = new([], new()) },
            SoundSource = new(),
        };
        foreach (var rule in rules?.GetType().GetProperties() ?? [])
            typeof(KesGameController).GetProperty(rule.Name)!.SetValue(Game, rule.GetValue(rules));

        Game.OnVictory += Victories.Add;
        Stage.Ui.Add(Game.Holding(Game.QuestionObject, Game.SoundSource).Holding(Game.AnswerObjects));
        Stage.Step();

        static Node Bar() => new Node("Lives").Wide(300);
    }

    public Stage Stage { get; } = new();
    public KesGameController Game { get; }
    public List<float> Victories { get; } = [];

    public Player Alice => Game.Players[0];
    public string Card => Game.QuestionObject.Text.PlainText;

    /// <summary>"Q1", "Q2" and so on, each with ten seconds and three answers of which the first is right.</summary>
    public static List<Question> Worth(params float[] bonuses) =>
    [
        .. bonuses.Select((bonus, index) => new Question
        {
            Text = $"Q{index + 1}",
            Bonus = bonus,
            Time = 10,
            Answers = [new() { IsCorrect = true }, new(), new()],
        }),
    ];

    public void Start(List<Question> questions)
    {
        Game.SetQuestions(questions);
        Game.StartGame();
        WaitForQuestion();
    }

    public void Replay()
    {
        Game.StartUp();
        Start(Game.Questions);
    }

    public void WaitForQuestion() => Stage.RunUntil(() => Game.AskingQuestion || Game.IsGameOver);

    /// <summary>Gives each answer as soon as a question is open, and tells which questions they went to.</summary>
    public string Answer(params int[] answers) => string.Join(' ', answers.Select(answer =>
    {
        var question = Card;
        Game.ChooseAnswer(answer);
        WaitForQuestion();
        return question;
    }));

    /// <summary>Makes frames stop waiting for requests, so that a slow one outlasts them.</summary>
    public void Hurry() => Stage.Host.WaitsForBackground = false;

    public void WaitForRequests()
    {
        Stage.Host.WaitsForBackground = true;
        Stage.Step(frames: 6);
    }

    public void Dispose() => Stage.Dispose();
}
