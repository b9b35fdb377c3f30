namespace Nooklane.Desktop;

/// <summary>Runs a game in a window, from the start of the process to its exit code.</summary>
public static class DesktopProgram
{
    const int Failed = 1, AlreadyRunning = 2;

    /// <param name="dataFolder">Another folder than the player's own.</param>
    public static int Run(GameSetup game, bool isEditor = false, string? dataFolder = null)
    {
        using var folder = DataFolder.Claim(dataFolder ?? DataFolder.UsualPath);
        if (folder is null)
        {
            Notice.Show("Nooklane is already running.");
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

    static void Play(GameSetup game, DataFolder folder, bool isEditor)
    {
        using var signals = new QuitSignals();
        var icon = Warmup.Begin();

        using var window = GameWindow.Open();
        window.Present(_ => { });
        Log.Info($"Nooklane {Platform.Version}, drawing with {window.Renderer}.");

        using var sound = new SoundOutput();
        using var runtime = new Runtime(new DesktopHost(folder, sound) { IsEditor = isEditor }, game);
        sound.Play(runtime.Mixer);
        new FrameLoop(runtime, window, sound, signals, icon).Run();
    }
}
