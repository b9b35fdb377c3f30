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

    public void End(SKRectI changed)
    {
        var screen = SDL_GetWindowSurface(_window);
        if (screen is null || _picture is not { } picture) return;
        changed.Intersect(SKRectI.Create(screen->w, screen->h));
        if (changed.Width <= 0 || changed.Height <= 0) return;

        // SDL copies within the memory that it has for the window: copying into it by hand ran past its end at some sizes.
        var area = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        var source = SDL_CreateSurfaceFrom(
            picture.Width, picture.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.GetPixels(), picture.RowBytes);
        if (source is null) return;
        SDL_BlitSurface(source, &area, screen, &area);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurfaceRects(_window, &area, 1);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _picture?.Dispose();
    }
}
