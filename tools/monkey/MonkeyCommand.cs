using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>
/// <c>monkey [frames] [seed]</c>: plays at random, one short life after another, on a new, a middling and a finished save in
/// turn. Each life has its own seed, which is all it takes to repeat it.
/// </summary>
static class MonkeyCommand
{
    const int DefaultFrames = 2_000_000, FramesPerLife = 20_000;

    static readonly (string Name, Func<string?> Text)[] Saves =
    [
        ("new", () => null),
        ("middling", Middling),
        ("finished", () => SaveSwitchCheatButton.CompletedSaveData),
    ];

    public static int Run(string[] arguments)
    {
        var (frames, firstSeed) = (DefaultFrames, 0);
        if ((arguments is [var count, ..] && !int.TryParse(count, out frames))
            || (arguments is [_, var start] && !int.TryParse(start, out firstSeed)) || firstSeed < 0)
        {
            Console.Error.WriteLine("The monkey takes a number of frames and a first seed.");
            return 2;
        }

        var lives = Math.Max(1, frames / FramesPerLife);
        var failures = Enumerable.Range(firstSeed, lives).Count(seed => !Live(seed));
        Console.WriteLine($"{lives * FramesPerLife} frames: {lives - failures} lives ended well and {failures} did not.");
        return failures == 0 ? 0 : 1;
    }

    static bool Live(int seed)
    {
        var (name, text) = Saves[seed % Saves.Length];
        var host = new HeadlessHost { Seed = seed };
        if (text() is { } save) host.Files.WriteText(Constants.SaveFileName, save);

        using var game = new Pilot(NooklaneGame.Setup, host);
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(FramesPerLife);
            return true;
        }
        catch (PilotException failure)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"nooklane-monkey-{seed}.jpg");
            File.WriteAllBytes(picture, Screen.Capture(540).EncodeJpeg());
            Console.WriteLine($"""
                Seed {seed}, on the {name} save: {failure.Message}
                  It had just done: {string.Join(", ", monkey.LastDeeds)}
                  The screen is in {picture}. To repeat it: monkey {FramesPerLife} {seed}
                """);
            return false;
        }
    }

    /// <summary>Through the tutorial and some way up the levels, with money to spend and little bought.</summary>
    static string Middling()
    {
        var save = NewPlayer.Record();
        save.GeneralVariables = JsonSerializer.Deserialize<SaveData>(SaveSwitchCheatButton.CompletedSaveData)!.GeneralVariables;
        save.Level.BaseXp = Definitions.ReadShipped().Levels[12].Xp;
        save.VisitedRooms.Add(save.CurrentRoom = 1);
        save.AddCurrency(Currency.Coin, save.Level.BaseXp * 10, shared: false);
        save.AddCurrency(Currency.Gem, 200, shared: true);
        return JsonSerializer.Serialize(save);
    }
}
