/*
 * Ranks the players by score and fills the table's rows, then words the result for one winner or a
 * draw.
 */
using Kestrelo.Types;

namespace Kestrelo;

/// <summary>The table of several players, best first, with a sentence on who won.</summary>
public sealed record Ranking(IReadOnlyList<Ranking.Place> Places, Text TextResult)
{
    public sealed record Place(Node Row, Text Name, Text Score, Node WinnerIcon);

    public void Show(IEnumerable<Player> players)
    {
        var ranked = players.OrderByDescending(player => player.Score).ToList();
        // Needs at least one player, as an empty list throws here.
        var best = ranked[0].Score;
        var leaders = ranked.Where(player => player.Score == best).Select(player => player.Name).ToList();

        foreach (var (rank, place) in Places.Index())
        {
            place.Row.IsActive = rank < ranked.Count;
            if (ranked.ElementAtOrDefault(rank) is not { } player) continue;
            place.Name.Value = player.Name;
            place.Name.Color = player.Color;
            place.Score.Value = player.Score.Written();
            // The leaders are the first of the ranking, so a rank below their count is a winner; a
            // best score of 0 shows no icon.
            place.WinnerIcon.IsActive = rank < leaders.Count && best > 0;
        }

        // Leaders Ann, Bob and Cy give "Cy, Bob, ", with Ann passed separately; a lone leader
        // gives "", which selects the winning sentence.
        var others = string.Concat(leaders.Skip(1).Reverse().Select(name => $"{name}, "));
        TextResult.Bind(() => Loc.Format(others == "" ? "Quiz.Wins" : "Quiz.Draw", leaders[0], best, others));
    }
}
