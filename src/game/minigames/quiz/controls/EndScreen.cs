using Kestrelo.Types;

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

/// <summary>The table of several players, best first, with a sentence on who won.</summary>
public sealed record Ranking(IReadOnlyList<Ranking.Place> Places, Text TextResult)
{
    public sealed record Place(Node Row, Text Name, Text Score, Node WinnerIcon);

    public void Show(IEnumerable<Player> players)
    {
        var ranked = players.OrderByDescending(player => player.Score).ToList();
        var best = ranked[0].Score;
        var leaders = ranked.Where(player => player.Score == best).Select(player => player.Name).ToList();

        foreach (var (rank, place) in Places.Index())
        {
            place.Row.IsActive = rank < ranked.Count;
            if (ranked.ElementAtOrDefault(rank) is not { } player) continue;
            place.Name.Value = player.Name;
            place.Name.Color = player.Color;
            place.Score.Value = player.Score.Written();
            place.WinnerIcon.IsActive = rank < leaders.Count && best > 0;
        }

        var others = string.Concat(leaders.Skip(1).Reverse().Select(name => $"{name}, "));
        TextResult.Bind(() => Loc.Format(others == "" ? "Quiz.Wins" : "Quiz.Draw", leaders[0], best, others));
    }
}
