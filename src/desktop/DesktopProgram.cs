/*
 * Claims the player's data folder first, then starts the log and the start-up profile inside it,
 * and plays until the frame loop returns. Run turns the outcome into an exit code: 0 after a
 * normal quit, 1 for a failure, 2 when another copy holds the folder. Play makes window, sound and
 * runtime in the order in which they need each other, and leaving it disposes them in reverse.
 */
namespace Nooklane.Desktop;

/// <summary>Runs a game in a window, from the start of the process to its exit code.</summary>
public static class DesktopProgram
{
    const int Failed = 1, AlreadyRunning = 2;
    const string CloseNoticeTerm = "Startup.CloseNotice";

    /// <param name="dataFolder">Another folder than the player's own.</param>
    public static int Run(GameSetup game, bool isEditor = false, string? dataFolder = null)
    {
        var path = dataFolder ?? DataFolder.UsualPath;
        DataFolder folder;
        try
        {
            folder = DataFolder.Claim(path);
        }
        catch (FolderRefusedException refusal)
        {
            return Refuse(path, refusal);
        }

        // Declared before the log, so disposed after it: the folder stays held until the log has
        // stopped writing there.
        using var held = folder;
        using var log = new LogWriter(folder.Path, Console.Out);
        NativeHeap.Configure();
        StartupJit.Begin(folder.Path);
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
            Notice.Show("Nooklane has to stop: see its log.", CloseHint());
            return Failed;
        }
    }

    /// <summary>Said in the language that the player last chose.</summary>
    internal static string RefusalSentence(string folder, string term)
    {
        var language = Prefs.Peek(folder, Loc.PreferenceKey);
        // A missing or unknown preference falls back to the first language.
        Loc.Language = Loc.Languages.Contains(language) ? language! : Loc.FirstLanguage;
        return Loc.Has(term) ? Loc.Get(term) : "Nooklane cannot start: see its log.";
    }

    static string CloseHint() => Loc.Has(CloseNoticeTerm) ? Loc.Get(CloseNoticeTerm) : "Click anywhere to close";

    // The log of a folder that another copy holds is that copy's to write.
    static int Refuse(string path, FolderRefusedException refusal)
    {
        using var log = refusal.IsHeld ? null : new LogWriter(path, Console.Out);
        if (log is not null) Log.Error($"DataFolder::Claim {refusal.Message} Nooklane does not start on it.");
        // Arguments run left to right: RefusalSentence sets the language before CloseHint looks up
        // its term, so both speak the same one.
        Notice.Show(RefusalSentence(path, refusal.Term), CloseHint());
        return refusal.IsHeld ? AlreadyRunning : Failed;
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
        // Made last, so disposed first: the window gets its own procedure back while it still
        // exists.
        using var sessionEnd = OperatingSystem.IsWindows() ? SessionEnd.Watch(window.Win32Handle, EndSession) : null;
        new FrameLoop(runtime, window, sound, signals, icon).Run();
        window.Place.Write(folder.Path);

        void EndSession()
        {
            Log.Info("Quitting: the session is ending.");
            // Windows may end the process once this has returned, so the place is written here,
            // without counting on the write after the loop.
            window.Place.Write(folder.Path);
            runtime.Quit();
        }
    }
}
