using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>Draws in memory and copies the picture to the window: for a machine without a graphics card.</summary>
sealed unsafe class CpuSurface : IWindowSurface
{
    readonly SDL_Window* _window;
    SKSurface? _surface;
    SKSizeI _size;

    public CpuSurface(SDL_Window* window)
    {
        _window = window;

        // X11 takes plain pixels, but SDL would first try to send them through the OpenGL that has just failed.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public string Name => "the CPU";
    public bool KeepsPicture => true;

    public SKCanvas? Begin(SKSizeI size)
    {
        if (size == _size) return _surface?.Canvas;
        _surface?.Dispose();
        (_size, _surface) = (size, SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888)));
        return _surface?.Canvas;
    }

    public void End()
    {
        var screen = SDL_GetWindowSurface(_window);
        if (screen is null) return;

        using var picture = _surface!.PeekPixels();
        SDL_ConvertPixels(
            Math.Min(picture.Width, screen->w), Math.Min(picture.Height, screen->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.GetPixels(), picture.RowBytes,
            screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose() => _surface?.Dispose();
}
