using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>
/// The resizable window: the game's 9:16 picture as large as fits, centred on the backdrop, in a window or on the whole
/// display.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfDisplay = 0.9f;
    const int SmallestSide = 180;

    readonly SDL_Window* _window;
    readonly IWindowSurface _surface;
    readonly Backdrop _backdrop = new();
    readonly List<SKRectI> _changes = [];
    readonly GCHandle _self;
    SKCanvas? _lastCanvas;
    SKRectI _windowed;

    GameWindow(SDL_Window* window, IWindowSurface surface, WindowPlace? place)
    {
        _window = window;
        _surface = surface;
        SDL_SetWindowMinimumSize(window, SmallestSide, SmallestSide);
        if (place is not null) SDL_SetWindowPosition(window, place.X, place.Y);
        SDL_ShowWindow(window);
        Remember();
        if (place is not null)
        {
            // Some systems switch at once, and the window's own place would not be seen before it is left again.
            _windowed = place.Rect;
            if (place.IsMaximised) SDL_MaximizeWindow(window);
            if (place.IsFullScreen) SDL_SetWindowFullscreen(window, true);
        }

        _self = GCHandle.Alloc(this, GCHandleType.Weak);
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(_self));
        if (OperatingSystem.IsLinux())
            XErrors.Watch((nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
    }

    /// <summary>What draws the picture, for the log.</summary>
    public string Renderer => _surface.Name;

    /// <summary>Whether another program has taken the window away, leaving nothing to play in.</summary>
    public bool IsGone => OperatingSystem.IsLinux() && XErrors.IsWindowGone;

    public bool IsMinimised => SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    public bool IsFullScreen => SDL_GetWindowFlags(_window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);

    /// <summary>Where it is now, to open there next time.</summary>
    public WindowPlace Place
    {
        get
        {
            Remember();
            var flags = SDL_GetWindowFlags(_window);
            return new WindowPlace(
                _windowed.Left, _windowed.Top, _windowed.Width, _windowed.Height,
                IsMaximised: flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED),
                IsFullScreen: flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
        }
    }

    /// <summary>The system's own handle of the window, where it has one that the game needs.</summary>
    public nint Win32Handle => SDL_GetPointerProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);

    /// <summary>Whether keys make text, with the system's accents and input methods.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (field != value) _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
            field = value;
        }
    }

    SKSizeI PixelSize
    {
        get
        {
            int width, height;
            return SDL_GetWindowSizeInPixels(_window, &width, &height) ? new SKSizeI(width, height) : SKSizeI.Empty;
        }
    }

    /// <summary>Opens it at a size in points, or else in portrait and as tall as suits the display; in the middle.</summary>
    /// <exception cref="NoDisplayException">There is nowhere to open it.</exception>
    public static GameWindow Open(SKSizeI? size = null)
    {
        StartVideo();
        return Open(size ?? SizeForDisplay(), place: null);
    }

    /// <summary>Opens it where it was last, when that place is still on a display, or else as <see cref="Open(SKSizeI?)"/>.</summary>
    /// <exception cref="NoDisplayException">There is nowhere to open it.</exception>
    public static GameWindow OpenWhereItWas(WindowPlace? last)
    {
        StartVideo();
        if (last?.Misfit(Displays(), SmallestSide) is { } misfit)
        {
            Log.Warning($"The window opens where it usually does: {misfit}.");
            last = null;
        }

        return Open(last is null ? SizeForDisplay() : new SKSizeI(last.Width, last.Height), last);
    }

    static GameWindow Open(SKSizeI size, WindowPlace? place)
    {
        GlSurface.AskForContext();
        var window = Create(size, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlSurface.TryCreate(window) is { } surface) return new GameWindow(window, surface, place);
        if (window is not null) SDL_DestroyWindow(window);

        window = Create(size, default);
        return window is null
            ? throw new NoDisplayException(SDL_GetError())
            : new GameWindow(window, new CpuSurface(window), place);
    }

    /// <summary>Between the whole display and a window, the picture staying 9:16 on the backdrop either way.</summary>
    public void ToggleFullScreen()
    {
        if (!SDL_SetWindowFullscreen(_window, !IsFullScreen)) Log.Warning($"Cannot switch to or from full screen: {SDL_GetError()}");
    }

    /// <summary>Shows one picture.</summary>
    public void Present(Action<Easel> draw)
    {
        var size = PixelSize;
        if (size.Width <= 0 || size.Height <= 0 || _surface.Begin(size) is not { } canvas) return;

        var easel = new Easel(
            canvas, Viewport.Fit(size).Pixels, _surface.KeepsPicture && canvas == _lastCanvas, Pixels: _surface.Pixels);
        _lastCanvas = canvas;
        _changes.Clear();
        _changes.Add(SKRectI.Create(size));
        if (!easel.HoldsLastFrame) _backdrop.Draw(canvas, size, easel.Place);
        draw(easel with { Changes = _changes });
        _surface.End(_changes);
    }

    /// <summary>Has the next picture painted and shown whole: the system has lost some of the last one.</summary>
    public void Invalidate() => _lastCanvas = null;

    /// <summary>A point of the window, as its events give it, in the units of the game's screen.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Viewport.Fit(PixelSize).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    /// <summary>
    /// Gives the window its icon. Windows and the Mac take it from the program instead, which carries it drawn for each size
    /// they show, where one picture would be scaled.
    /// </summary>
    public void SetIcon(SKImage image)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var icon = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (icon is null) return;
        var format = new SKImageInfo(icon->w, icon->h, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(format, icon->pixels, icon->pitch);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(_self));
        _self.Free();
        _backdrop.Dispose();
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata("Nooklane", Platform.Version, "nooklane");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // A game that stays open all day must leave the screen saver and the compositor alone.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // A quick hand that has moved on to the next button is not double-clicking.
        SDL_SetHint(SDL_HINT_MOUSE_DOUBLE_CLICK_RADIUS, "4"u8);
        SDL_SetHint(SDL_HINT_MOUSE_DOUBLE_CLICK_TIME, "350"u8);

        // With XInput2, a fast click arrives twice under a window manager.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        // Only drivers that show something, and Wayland only where it is announced: looking for it is noisy.
        var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11"u8 : "x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new NoDisplayException(SDL_GetError());
        if (OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() == "x11") XErrors.Catch();
    }

    // Keeps the place of the window whenever it moves or changes size as a window, and not as a full screen.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool Watch(nint self, SDL_Event* e)
    {
        if (e->Type is SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
            && GCHandle.FromIntPtr(self).Target is GameWindow window)
            window.Remember();
        return true;
    }

    void Remember()
    {
        const SDL_WindowFlags NotAsAWindow = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        if ((SDL_GetWindowFlags(_window) & NotAsAWindow) != 0) return;

        int x, y, width, height;
        if (SDL_GetWindowPosition(_window, &x, &y) && SDL_GetWindowSize(_window, &width, &height))
            _windowed = SKRectI.Create(x, y, width, height);
    }

    static List<SKRectI> Displays()
    {
        using var displays = SDL_GetDisplays();
        List<SKRectI> bounds = [];
        for (var i = 0; displays is not null && i < displays.Count; i++)
        {
            SDL_Rect rect;
            if (SDL_GetDisplayBounds(displays[i], &rect)) bounds.Add(SKRectI.Create(rect.x, rect.y, rect.w, rect.h));
        }

        return bounds;
    }

    static SKSizeI SizeForDisplay()
    {
        SDL_Rect room;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room)) return new SKSizeI(540, 960);
        var step = (int)(ShareOfDisplay * Math.Min(room.w / 9f, room.h / 16f));
        return new SKSizeI(9 * step, 16 * step);
    }

    static SDL_Window* Create(SKSizeI size, SDL_WindowFlags flags)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow("Nooklane", size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }
}

public sealed class NoDisplayException(string? reason) : Exception($"Nooklane needs a display to open its window on ({reason}).");
