using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>Events, a frame, a picture and a rest, over and over until the game has quit.</summary>
sealed class FrameLoop(Runtime runtime, GameWindow window, SoundOutput sound, QuitSignals signals, Task<SKImage?> icon)
{
    static readonly TimeSpan PausedNap = TimeSpan.FromMilliseconds(100);

    // For this long after the player has done anything, every frame is shown, however calm the picture.
    static readonly TimeSpan Attentive = TimeSpan.FromSeconds(1);

    readonly InputReader _input = new(window);
    readonly Action<Easel> _draw = runtime.Draw;
    readonly Stopwatch _clock = Stopwatch.StartNew();
    TimeSpan _lastFrame, _nextFrame, _lastEvent;
    bool _hasIcon, _isStartOver;

    public void Run()
    {
        while (true)
        {
            ReadEvents();
            if (runtime.HasQuit) return;

            if (runtime.IsPaused) Doze();
            else Play();
        }
    }

    unsafe void ReadEvents()
    {
        var quitReason = signals.Raised is { } signal ? $"the system asked ({signal})" : null;
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            _lastEvent = _clock.Elapsed;
            if (next.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                quitReason ??= "the window was closed";
            else if (MayLosePicture(next.Type)) window.Invalidate();
            else _input.Read(next);
        }

        if (window.IsGone) quitReason ??= "the window was taken away";

        runtime.SetPaused(window.IsMinimised);
        sound.IsPaused = runtime.IsPaused;
        if (quitReason is null) return;
        Log.Info($"Quitting: {quitReason}.");
        runtime.Quit();
    }

    static bool MayLosePicture(SDL_EventType type) => type
        is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
        or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
        or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
        or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;

    void Play()
    {
        var now = _clock.Elapsed;
        runtime.Frame((float)(now - _lastFrame).TotalSeconds);
        _lastFrame = now;

        window.TakesText = Selection.Current is TextInput;
        window.Present(_draw);
        if (!_hasIcon && icon.IsCompletedSuccessfully) ShowIcon();
        if (!_isStartOver && _clock.Elapsed > StartupJit.Span) EndStart();
        Rest();
    }

    // Frames keep to a steady beat, but one that comes late moves the beat: there is no hurrying to catch up. While nobody
    // touches the game and the picture is calm, frames that would show nothing new are left out, and anything that happens
    // meanwhile ends the wait at once.
    unsafe void Rest()
    {
        var frames = _clock.Elapsed - _lastEvent < Attentive ? 1 : runtime.Calm;
        sound.IsRelaxed = frames > 1;
        _nextFrame += frames * TimeSpan.FromSeconds(1.0 / Math.Max(1, Time.TargetFrameRate));
        var spare = _nextFrame - _clock.Elapsed;
        if (spare <= TimeSpan.Zero)
        {
            _nextFrame -= spare;
            return;
        }

        if (frames > 1 && SDL_WaitEventTimeout(null, (int)spare.TotalMilliseconds)) _nextFrame = _clock.Elapsed;
        else if (_nextFrame - _clock.Elapsed is { Ticks: > 0 } rest) SDL_DelayNS((ulong)rest.TotalNanoseconds);
    }

    void Doze()
    {
        Thread.Sleep(PausedNap);
        _lastFrame = _nextFrame = _clock.Elapsed;
    }

    void EndStart()
    {
        _isStartOver = true;
        StartupJit.End();
    }

    void ShowIcon()
    {
        _hasIcon = true;
        using var image = icon.Result;
        if (image is not null) window.SetIcon(image);
    }
}
