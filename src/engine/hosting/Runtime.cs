namespace Nooklane.Engine;

/// <summary>One run of a game, from boot to quit. A process has one at a time, on the thread that made it.</summary>
public sealed class Runtime : IDisposable
{
    const int MaxFixedStepsPerFrame = 10;
    static readonly TimeSpan SleepGap = TimeSpan.FromMinutes(1);

    readonly IHost _host;
    readonly MainThread _mainThread = new();
    readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    readonly Painter _painter = new(isPatient: false);
    float _unstepped;

    public Runtime(IHost host, GameSetup game)
    {
        (_host, Platform.Host, Current) = (host, host, this);
        RunNumber++;
        SynchronizationContext.SetSynchronizationContext(_mainThread);

        Time.Reset(host);
        Rng.Reset(host.Seed);
        Scenes.Reset(game.Scenes);
        Scenes.Open(game.FirstScene, Scenes.Build(game.FirstScene));
    }

    public Mixer Mixer { get; } = new();
    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    internal static Runtime Current { get; private set; } = null!;
    internal static int RunNumber { get; private set; }

    /// <summary>Runs one frame that lasts <paramref name="seconds"/>; nothing while paused or after the quit.</summary>
    public void Frame(float seconds)
    {
        if (IsPaused || HasQuit) return;
        if (_host.UtcNow - Time.UtcNow > SleepGap)
        {
            // The machine slept. The pause is reported with the clock as it was, so that the sleep counts as time away.
            Scenes.Broadcast(Hook.OnPause);
            Resume();
            seconds = 0;
        }

        Time.UtcNow = _host.UtcNow;
        Time.Advance(seconds);
        Mixer.UpdateClocks(_host);
        Lifecycle.RunStarts();
        Input.Dispatch();
        _mainThread.RunPosted();
        Wait.ResumeDue();
        Lifecycle.RunStarts();

        _unstepped = Math.Min(_unstepped + Time.Delta, MaxFixedStepsPerFrame * Time.FixedStep);
        for (; _unstepped >= Time.FixedStep; _unstepped -= Time.FixedStep) Lifecycle.FixedStep.Run();

        Lifecycle.Frame.Run();
        Routine.AdvanceAll();
        Tween.AdvanceAll();
        Lifecycle.RunStarts();
        Lifecycle.LateFrame.Run();
        Lifecycle.EndFrame();
        Lifecycle.RunStarts();
        Layout.Flush();
        Prefs.Flush();
    }

    /// <summary>Draws the screen. Pictures that are not ready follow in a later frame.</summary>
    public void Draw(Easel easel) => _painter.Paint(easel);

    /// <summary>
    /// How many frames the host may let pass before the next, while nobody touches the game: more than one only while what
    /// moves on the screen would look no different for it.
    /// </summary>
    public int Calm => _painter.Calm;

    public void SetPaused(bool isPaused)
    {
        if (isPaused == IsPaused || HasQuit) return;
        IsPaused = Mixer.IsPaused = isPaused;
        if (isPaused)
        {
            Input.Interrupt();
            Scenes.Broadcast(Hook.OnPause);
            Prefs.Flush();
        }
        else
        {
            Resume();
        }
    }

    /// <summary>Runs the quit hooks. They see the clock of the last frame, so time spent paused is still time away.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = Mixer.IsPaused = true;
        Scenes.Broadcast(Hook.OnQuit);
        Prefs.Flush();
    }

    /// <summary>
    /// Takes the scenes down and leaves the engine clean for another boot. Without a quit first, it is a crash.
    /// </summary>
    public void Dispose()
    {
        Scenes.CloseAll();
        Lifecycle.Reset();
        Wait.Reset();
        Routine.Reset();
        Tween.Reset();
        Background.Reset();
        Input.Reset();
        Prefs.Reset();
        Loc.Reset();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    void Resume()
    {
        Time.UtcNow = _host.UtcNow;
        Scenes.Broadcast(Hook.OnResume);
    }
}
