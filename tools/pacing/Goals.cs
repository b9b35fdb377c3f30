/*
 * Turns the journal of a played game into figures and holds each against its bounds. All joins
 * four groups, on the first hour, the later visits, the end of the run and the mini-games, and
 * only reads the journal. It belongs after the last sitting, since many figures rest on what is
 * still missing by then. A figure that never came about is null, which misses its goal.
 */
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>One figure that a goal asks for, with the bounds it must keep. It has no value if it never came about.</summary>
sealed record Goal(int Number, string Name, double? Value, string Unit, double? Least = null, double? Most = null)
{
    /// <summary>
    /// A comparison with a null bound is false, so an absent bound rules nothing out. The bounds
    /// themselves pass: 1.25 meets "at most 1.25".
    /// </summary>
    public bool IsMet => Value is not null && !(Value < Least || Value > Most);

    public string Measured => Value is null ? "never" : $"{Value:0.##} {Unit}".Trim();

    public string Wanted => Least is null ? $"at most {Most}" : Most is null ? $"at least {Least}" : $"{Least} to {Most}";
}

/// <summary>The six things that the tables are tuned for.</summary>
/// <param name="unpaidShare">Of an hour, how much can be spent in games without energy to start with.</param>
sealed class Goals(Journal journal, double unpaidShare)
{
    /// <summary>
    /// Three visits a day, as PacingCommand spaces them, times three days.
    /// </summary>
    const int VisitsInThreeDays = 9;

    readonly List<MinigameDefinition> _games = Definitions.ReadShipped().Minigames;

    /// <summary>A newcomer is also kept from waiting long with nothing to do, and given a quarter hour more for the second room.</summary>
    public bool IsNewcomer { get; init; }

    Sitting FirstHour => journal.Sittings[0];
    IEnumerable<Sitting> Visits => journal.Sittings.Skip(1);

    public List<Goal> All() => [.. InTheFirstHour(), .. OnEveryVisit(), .. InTheEnd(), .. InTheGames()];

    IEnumerable<Goal> InTheFirstHour()
    {
        yield return new(1, "First purchase", journal.FirstPurchase?.TotalSeconds, "s", Most: 15);
        yield return new(1, "Tutorial", journal.TutorialEnd?.TotalMinutes, "min", Most: 6);

        // A lull counts by when it began, and then at its full length: one that starts at minute
        // 29 and lasts three minutes gives 180 s.
        var lulls = FirstHour.Lulls.Where(lull => lull.At.TotalMinutes < 30);
        yield return new(2, "Longest lull of the first half hour", lulls.Max(lull => lull.Length.TotalSeconds), "s", Most: 60);
        if (IsNewcomer)
            yield return new(2, "Longest lull of the first hour", FirstHour.Lulls.Max(lull => lull.Length.TotalSeconds), "s", Most: 180);

        // Goes through the table of games and not through the plays, so a game that was never
        // played brings the minimum down to 0.
        var fewestTries = _games.Min(game => FirstHour.Plays.Count(play => play.Game == game.Id && IsPaid(play)));
        yield return new(3, "All four games open", Last(Kind.Game)?.TotalMinutes, "min", Most: 60);
        yield return new(3, "Second room", First(Kind.Room)?.TotalMinutes, "min", Most: IsNewcomer ? 75 : 60);
        yield return new(3, "Paid plays of the least played game in that hour", fewestTries, "", Least: 2);
    }

    IEnumerable<Goal> OnEveryVisit()
    {
        var fewestPlays = Visits.Min(visit => visit.Energy) / _games.Max(game => new IdleNumber(game.Cost));
        yield return new(4, "Visits with nothing new", Visits.Count(visit => visit.News is []), "", Most: 0);
        yield return new(4, "Least energy on a visit, in plays of the dearest game", fewestPlays.ToInt(), "", Least: 3);
    }

    IEnumerable<Goal> InTheEnd()
    {
        // The latest milestone of all is the end only when none is missing.
        double? end = journal.Missing is [] ? journal.Reached.Values.Max().TotalDays : null;
        yield return new(5, "Top level", Last(Kind.Level)?.TotalDays, "days", Least: 14, Most: 21);
        yield return new(5, "Everything", end, "days", Least: 14, Most: 21);
        yield return new(5, "Currencies earned and spent in the last three days", LiveCurrencies(), "", Least: 4);
    }

    IEnumerable<Goal> InTheGames()
    {
        var paid = journal.Sittings.SelectMany(sitting => sitting.Plays).Where(IsPaid).GroupBy(play => play.Game).ToList();
        // Totals are divided, not averaged play by play. Takings are seconds of base income, so
        // 600 of them for 120 s of play make 5 times what waiting pays.
        var byTime = paid.ConvertAll(plays => plays.Sum(play => play.Takings) / plays.Sum(play => play.Length.TotalSeconds));
        var byEnergy = paid.ConvertAll(plays => plays.Sum(play => play.Takings) / plays.Sum(play => play.Energy));
        var isEach = paid.Count == _games.Count; // A game never played has no figure, and the goal is missed.
        yield return new(6, "Poorest game's pay, against waiting as long", isEach ? byTime.Min() : null, "×", Least: 4);
        yield return new(6, "Best game's pay against the poorest, by energy", isEach ? byEnergy.Max() / byEnergy.Min() : null, "×",
            Most: 1.25);
        yield return new(6, "Best game's pay against the poorest, by time", isEach ? byTime.Max() / byTime.Min() : null, "×",
            Most: 1.5);
        yield return new(6, "Time in games on pats and free plays alone", 100 * unpaidShare, "%", Most: 50);
    }

    /// <summary>
    /// The boosted drawing is recorded with an energy of 0, which keeps it out of the paid figures
    /// and out of a division by energy.
    /// </summary>
    static bool IsPaid(Play play) => play.Energy > 0;

    /// <summary>
    /// The nullable type lets Min and Max answer null for a kind with no entries, where a plain
    /// TimeSpan would throw.
    /// </summary>
    IEnumerable<TimeSpan?> Times(Kind kind) =>
        journal.Reached.Where(entry => entry.Key.Kind == kind).Select(TimeSpan? (entry) => entry.Value);

    TimeSpan? First(Kind kind) => Times(kind).Min();

    /// <summary>
    /// Null while even one of the kind is missing, so the latest so far does not pass for the last.
    /// </summary>
    TimeSpan? Last(Kind kind) => journal.Missing.Exists(milestone => milestone.Kind == kind) ? null : Times(kind).Max();

    int LiveCurrencies()
    {
        // A currency counts once if these sittings both earned and spent it, even if gems came on
        // one visit and went on another.
        var last = journal.Sittings.TakeLast(VisitsInThreeDays).ToList();
        return last.SelectMany(visit => visit.Earned).Intersect(last.SelectMany(visit => visit.Spent)).Count();
    }
}
