namespace Nooklane.Tools;

/// <summary>
/// <c>pacing [seed]</c>: plays the whole game, an hour at first and then three visits a day, and prints what came when and
/// whether that meets the goals of <c>docs/tuning.md</c>.
/// </summary>
static class PacingCommand
{
    const int LastDay = 28;

    static readonly TimeSpan FirstSitting = TimeSpan.FromHours(1), Visit = TimeSpan.FromMinutes(10);
    static readonly DateTime FirstEvening = new(2030, 3, 4, 19, 0, 0, DateTimeKind.Utc);
    static readonly int[] VisitingHours = [8, 13, 19];

    public static int Run(string[] arguments)
    {
        var seed = 1;
        if (arguments is [var text, ..] && !int.TryParse(text, out seed))
        {
            Console.Error.WriteLine("The pacing run takes a seed, which is a whole number.");
            return 2;
        }

        using var game = new Pilot(NooklaneGame.Setup, new HeadlessHost { Seed = seed, UtcNow = FirstEvening });
        var journal = new Journal(game.Host);
        try
        {
            var goals = Play(game, journal, new Random(seed));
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

    static List<Goal> Play(Pilot game, Journal journal, Random dice)
    {
        var player = new Player(game, journal, dice);
        player.Sit(FirstSitting);
        foreach (var start in Visits().TakeWhile(_ => journal.Missing.Count > 0))
        {
            game.Host.Seed = dice.Next(); // Or every visit would have the same luck.
            game.Reboot(away: start - game.Host.UtcNow);
            player.Sit(Visit);
        }

        return new Goals(journal, player.PlayOnWithoutEnergy()).All();
    }

    static IEnumerable<DateTime> Visits() =>
        from day in Enumerable.Range(1, LastDay)
        from hour in VisitingHours
        select FirstEvening.Date.AddDays(day).AddHours(hour);
}
