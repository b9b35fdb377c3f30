/*
 * Prints a journal to the console, from the single sittings to the verdict on each goal. Print
 * sets the order of the tables, and each one goes through Table, which takes headings, rows and a
 * function that turns a row into its cells. A function must give its cells in the order of the
 * headings, since nothing else ties the two together.
 */
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>A journal as Markdown tables. The last three are those of <c>docs/tuning.md</c>.</summary>
sealed class Report(Journal journal)
{
    public void Print(IEnumerable<Goal> goals)
    {
        PrintSittings();
        PrintMilestones();
        PrintLevels();
        PrintGames();
        Table(["goal", "figure", "measured", "wanted", "verdict"], goals,
            goal => [goal.Number, goal.Name, goal.Measured, goal.Wanted, goal.IsMet ? "met" : "MISSED"]);
    }

    /// <summary>
    /// Three minutes short of two hours reads "117 min", and twelve hours read "0.5 days".
    /// </summary>
    static string When(TimeSpan time) => time.TotalHours < 2 ? $"{time.TotalMinutes:0} min" : $"{time.TotalDays:0.0} days";

    static string List<T>(IEnumerable<T> items, Func<T, string> text) => string.Join(", ", items.Select(text));

    static void Table<T>(object[] headings, IEnumerable<T> rows, Func<T, object[]> cells)
    {
        // The last Prepend comes out first: headings, then the dashes that Markdown needs under
        // them, then the rows.
        foreach (var line in rows.Select(cells).Prepend([.. headings.Select(_ => "---")]).Prepend(headings))
            Console.WriteLine($"| {string.Join(" | ", line)} |");
        Console.WriteLine();
    }

    void PrintSittings() => Table(["sitting", "income", "gems, tokens", "spent", "purchases", "pet levels", "plays", "longest lull", "new"], journal.Sittings, sitting =>
    [
        When(sitting.At), sitting.Income, $"{sitting.Held.Gems}, {sitting.Held.Tokens}",
        List(sitting.Spent.Order(), currency => $"{currency}"), sitting.Purchases,
        $"{sitting.PetLevels.Room}: {sitting.PetLevels.From}→{sitting.PetLevels.To}", sitting.Plays.Count,
        Longest(sitting), List(sitting.News, news => news.Id),
    ]);

    // In the first hour, also when it began.
    string Longest(Sitting sitting)
    {
        // Needs at least one lull in the sitting, as there is no longest of none.
        var lull = sitting.Lulls.MaxBy(lull => lull.Length)!;
        return sitting == journal.Sittings[0] ? $"{lull.Length.TotalSeconds:0} s at {When(lull.At)}" : $"{lull.Length.TotalSeconds:0} s";
    }

    void PrintMilestones()
    {
        // A wait is the gap between neighbours of one kind, so the journal must list them in order
        // of time: 5, 12 and 40 min give 7 and 28, and "28 min" is shown. A kind reached only once
        // shows zero.
        var kinds = journal.Reached.GroupBy(entry => entry.Key.Kind).OrderBy(kind => kind.Key);
        Table(["kind", "longest wait", "reached"], kinds, kind =>
        [
            kind.Key,
            When(kind.Zip(kind.Skip(1), (one, next) => next.Value - one.Value).DefaultIfEmpty().Max()),
            List(kind, entry => $"{entry.Key.Id} {When(entry.Value)}"),
        ]);
        if (journal.Missing is not []) Console.WriteLine($"Never reached: {List(journal.Missing, missing => missing.Id)}\n");
    }

    void PrintLevels()
    {
        var tables = Definitions.ReadShipped();
        // Keyed by id without the kind, so an id that occurs under two kinds would throw here.
        var times = journal.Reached.ToDictionary(entry => entry.Key.Id, entry => When(entry.Value));
        Table(["level", "XP", "reached", "opens"], tables.Levels.Skip(1), level =>
        [
            level.Level, level.Xp, times.GetValueOrDefault(level.Id, "never"),
            List(tables.LevelUnits.Where(unit => unit.UnlockLevel == level.Level), unit => unit.UnitId),
        ]);
    }

    void PrintGames()
    {
        // A game played at two energies gets two rows, sorted by game and then energy. No group is
        // empty, so the averages always have something to count.
        var games = journal.Sittings.SelectMany(sitting => sitting.Plays).GroupBy(play => (play.Game, play.Energy));
        Table(["game", "energy", "plays", "length", "pay, in seconds of income"], games.OrderBy(plays => plays.Key), plays =>
        [
            plays.Key.Game, plays.Key.Energy, plays.Count(),
            $"{plays.Average(play => play.Length.TotalSeconds):0} s", $"{plays.Average(play => play.Takings):0}",
        ]);
    }
}
