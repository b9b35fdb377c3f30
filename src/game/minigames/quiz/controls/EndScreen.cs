namespace Kestrelo;

/// <summary>The screen of a victory or of a game over.</summary>
public sealed class EndScreen : Component
{
    public ScoreLabel? TextScore { get; init; }
    public ScoreLabel? TextHighScore { get; init; }

    /// <summary>The right answers, out of the questions in the game.</summary>
    public Text? TextProgress { get; init; }

    public Ranking? Ranking { get; init; }

    public bool HasScores => TextScore is not null && TextHighScore is not null;

    public void ShowScores(float score, float highScore)
    {
        TextScore?.Show(score);
        TextHighScore?.Show(highScore);
    }
}

/// <summary>A label that says its term with a score in place of "%s", or else after it.</summary>
public sealed record ScoreLabel(Text Text, string Term) : INode
{
    public Node Node => Text.Node;

    public void Show(float score) => Text.Bind(() =>
        Loc.Get(Term) is var words && words.Contains("%s") ? words.Replace("%s", score.Written()) : $"{words} {score.Written()}");
}
