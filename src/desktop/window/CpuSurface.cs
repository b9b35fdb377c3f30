using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>Draws in memory and copies the picture to the window: for a machine without a graphics card.</summary>
sealed unsafe class CpuSurface : IWindowSurface
{
    readonly SDL_Window* _window;
    SKBitmap? _picture;
    SKCanvas? _canvas;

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
        if (size == _picture?.Info.Size) return _canvas;
        Dispose();
        _picture = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return _canvas = new SKCanvas(_picture);
    }

    public void End()
    {
        var screen = SDL_GetWindowSurface(_window);
        if (screen is null || _picture is not { } picture) return;

        SDL_ConvertPixels(
            Math.Min(picture.Width, screen->w), Math.Min(picture.Height, screen->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.GetPixels(), picture.RowBytes,
            screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _picture?.Dispose();
    }
}
