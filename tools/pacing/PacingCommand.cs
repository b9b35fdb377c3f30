/*
 * Runs the simulated players through a whole game each and turns the outcome into an exit code.
 * Each player gets a new game and journal with the same seed and starting time, sits through the
 * first hour and the visits, and is then measured by Goals. The code is 2 for bad arguments, 1 for
 * a missed goal or a stuck player, and 0 otherwise.
 */
namespace Nooklane.Tools;

/// <summary>
/// <c>pacing [seed] [perfect|newcomer]</c>: plays the whole game, an hour at first and then three visits a day, and prints what
/// came when and whether that meets the goals of <c>docs/tuning.md</c>. Without a name both players play, one after the other.
/// </summary>
static class PacingCommand
{
    /// <summary>
    /// At most 28 × 3 = 84 visits. This runs past the 21 days that the goals allow, so a late
    /// finish still gets a figure.
    /// </summary>
    const int LastDay = 28;

    static readonly TimeSpan FirstSitting = TimeSpan.FromHours(1), Visit = TimeSpan.FromMinutes(10);
    static readonly DateTime FirstEvening = new(2030, 3, 4, 19, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// In rising order, as the time away is worked out from one to the next. Only the 13 hours from
    /// 19 to 8 pass the eight that the player takes for a night.
    /// </summary>
    static readonly int[] VisitingHours = [8, 13, 19];

    public static int Run(string[] arguments)
    {
        var seed = 1;
        if (arguments is [var text, ..] && !int.TryParse(text, out seed))
        {
            Console.Error.WriteLine("The pacing run takes a seed, which is a whole number.");
            return 2;
        }

        string[] players = arguments is [_, var name, ..] ? [name] : ["perfect", "newcomer"];
        if (players.Except(["perfect", "newcomer"]).FirstOrDefault() is { } stranger)
        {
            Console.Error.WriteLine($"There is no player called {stranger}: try perfect or newcomer.");
            return 2;
        }

        var failed = 0;
        foreach (var player in players)
        {
            Console.WriteLine($"## The {player} player, seed {seed}\n");
            // The codes are 0 or 1, so one failure sticks, and the next player still plays.
            failed |= Run(seed, isNewcomer: player == "newcomer");
        }

        return failed;
    }

    static int Run(int seed, bool isNewcomer)
    {
        using var game = new Pilot(NooklaneGame.Setup, new HeadlessHost { Seed = seed, UtcNow = FirstEvening });
        var journal = new Journal(game.Host);
        try
        {
            var goals = Play(game, journal, new Player(game, journal, new Random(seed)) { IsNewcomer = isNewcomer });
            new Report(journal).Print(goals);
            return goals.TrueForAll(goal => goal.IsMet) ? 0 : 1;
        }
        catch (PilotException failure)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"nooklane-pacing-{seed}.jpg");
            File.WriteAllBytes(picture, Screen.Capture(540).EncodeJpeg());
            Console.Error.WriteLine($"The player is stuck after {journal.Now}. The screen is in {picture}.\n{failure}");
            return 1;
        }
    }

    static List<Goal> Play(Pilot game, Journal journal, Player player)
    {
        player.Sit(FirstSitting);
        // The check comes before each visit, so the run stops once nothing is missing and no idle
        // visits are added to the journal.
        foreach (var start in Visits().TakeWhile(_ => journal.Missing.Count > 0))
        {
            game.Host.Seed = player.Dice.Next(); // Or every visit would have the same luck.
            // Counted from where the last sitting left the clock: after ten minutes from 8:00, the
            // visit at 13:00 is 4 h 50 min away.
            game.Reboot(away: start - game.Host.UtcNow);
            player.Sit(Visit);
        }

        // The hour without energy comes last because it empties the player's energy. Its plays are
        // not added to a sitting, so they leave the other figures alone.
        return new Goals(journal, player.PlayOnWithoutEnergy()) { IsNewcomer = player.IsNewcomer }.All();
    }

    static IEnumerable<DateTime> Visits() =>
        from day in Enumerable.Range(1, LastDay)
        from hour in VisitingHours
        select FirstEvening.Date.AddDays(day).AddHours(hour);
}
