namespace Nooklane.Desktop;

/// <summary>Runs a game in a window, from the start of the process to its exit code.</summary>
public static class DesktopProgram
{
    const int Failed = 1, AlreadyRunning = 2;

    /// <param name="dataFolder">Another folder than the player's own.</param>
    public static int Run(GameSetup game, bool isEditor = false, string? dataFolder = null)
    {
        var path = dataFolder ?? DataFolder.UsualPath;
        using var folder = DataFolder.Claim(path);
        if (folder is null)
        {
            Notice.Show(AlreadyRunningSentence(path));
            return AlreadyRunning;
        }

        using var log = new LogWriter(folder.Path, Console.Out);
        try
        {
            Play(game, folder, isEditor);
            return 0;
        }
        catch (NoDisplayException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Failed;
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
            Notice.Show("Nooklane has to stop: see its log.");
            return Failed;
        }
    }

    /// <summary>Said in the language that the other copy last spoke.</summary>
    internal static string AlreadyRunningSentence(string folder)
    {
        const string Term = "Startup.AlreadyRunning";
        var language = Prefs.Peek(folder, Loc.PreferenceKey);
        Loc.Language = Loc.Languages.Contains(language) ? language! : Loc.FirstLanguage;
        return Loc.Has(Term) ? Loc.Get(Term) : "Nooklane is already running.";
    }

    static void Play(GameSetup game, DataFolder folder, bool isEditor)
    {
        using var signals = new QuitSignals();
        var icon = Warmup.Begin();

        using var window = GameWindow.OpenWhereItWas(WindowPlace.Read(folder.Path));
        window.Present(_ => { });
        Log.Info($"Nooklane {Platform.Version}, drawing with {window.Renderer}.");

        using var sound = new SoundOutput();
        using var runtime = new Runtime(new DesktopHost(folder, sound) { IsEditor = isEditor }, game);
        sound.Play(runtime.Mixer);
        using var sessionEnd = OperatingSystem.IsWindows() ? SessionEnd.Watch(window.Win32Handle, EndSession) : null;
        new FrameLoop(runtime, window, sound, signals, icon).Run();
        window.Place.Write(folder.Path);

        void EndSession()
        {
            Log.Info("Quitting: the session is ending.");
            window.Place.Write(folder.Path);
            runtime.Quit();
        }
    }
}
