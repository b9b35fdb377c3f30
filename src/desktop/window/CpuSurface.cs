using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>
/// Draws in memory and hands the changed areas to the window: for a machine without a graphics card. Where the window's
/// pixels are laid out as ours are, it draws straight into them, and nothing is copied.
/// </summary>
sealed unsafe class CpuSurface : IWindowSurface
{
    readonly SDL_Window* _window;
    SKBitmap? _picture;
    SKCanvas? _canvas;
    SDL_Rect[] _areas = [];

    // The window's pixels that the picture is drawn on; none while it is drawn apart and copied.
    nint _windowPixels;

    public CpuSurface(SDL_Window* window)
    {
        _window = window;

        // X11 takes plain pixels, but SDL would first try to send them through the OpenGL that has just failed.
        if (SDL_GetCurrentVideoDriver() == "x11") SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public string Name => "the CPU";
    public bool KeepsPicture => true;
    public SKPixmap? Pixels { get; private set; }

    public SKCanvas? Begin(SKSizeI size)
    {
        // The window remakes its pixels when it changes size: the picture then starts afresh on the new ones.
        var screen = SDL_GetWindowSurface(_window);
        var isShared = screen is not null && IsLikeOurs(screen->format) && (screen->w, screen->h) == (size.Width, size.Height);
        var windowPixels = isShared ? (nint)screen->pixels : 0;
        if (size == _picture?.Info.Size && windowPixels == _windowPixels) return _canvas;

        Dispose();
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        _picture = new SKBitmap();
        if (!isShared || !_picture.InstallPixels(info, windowPixels, screen->pitch))
        {
            _picture.Dispose();
            (_picture, windowPixels) = (new SKBitmap(info), 0);
        }

        _windowPixels = windowPixels;
        Pixels = _picture.PeekPixels();
        return _canvas = new SKCanvas(_picture);
    }

    public void End(List<SKRectI> changed)
    {
        var screen = SDL_GetWindowSurface(_window);
        if (screen is null || _picture is not { } picture) return;
        // As many as the list has room for, so that a frame with more changes than any before is no new array.
        if (_areas.Length < changed.Count) _areas = new SDL_Rect[changed.Capacity];

        // Pixels that the window has let go of are neither drawn on nor copied from again.
        if (_windowPixels != 0 && (nint)screen->pixels != _windowPixels)
        {
            Dispose();
            return;
        }

        var isShared = _windowPixels != 0;
        var (count, both) = (0, SKRectI.Create(Math.Min(screen->w, picture.Width), Math.Min(screen->h, picture.Height)));
        foreach (var rect in changed)
        {
            var area = SKRectI.Intersect(rect, both);
            if (area.Width <= 0 || area.Height <= 0) continue;
            if (!isShared) Copy(picture, screen, area);
            _areas[count++] = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        }

        if (count == 0) return;
        fixed (SDL_Rect* areas = _areas) SDL_UpdateWindowSurfaceRects(_window, areas, count);
    }

    public void Dispose()
    {
        Pixels?.Dispose();
        _canvas?.Dispose();
        _picture?.Dispose();
        (Pixels, _canvas, _picture, _windowPixels) = (null, null, null, 0);
    }

    // Four bytes a pixel, blue first: the byte that we give alpha is one that the window leaves unused or reads as it is.
    static bool IsLikeOurs(SDL_PixelFormat format) =>
        format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    static void Copy(SKBitmap picture, SDL_Surface* screen, SKRectI area)
    {
        // The window's pixels are mostly laid out as ours are, and a row at a time is copied as it stands.
        if (IsLikeOurs(screen->format))
        {
            var source = (byte*)picture.GetPixels();
            var rowBytes = picture.RowBytes;
            for (var y = area.Top; y < area.Bottom; y++)
            {
                var target = (byte*)screen->pixels + y * screen->pitch + 4 * area.Left;
                Buffer.MemoryCopy(source + (long)y * rowBytes + 4 * area.Left, target, 4 * area.Width, 4 * area.Width);
            }

            return;
        }

        // Whole rows: where both pitches agree, the converter copies the block as one run of rows from the first pixel, which
        // would carry on past the end of both pictures by as much as the area starts right of the left edge.
        var rows = SKRectI.Create(0, area.Top, area.Right, area.Height);
        SDL_ConvertPixels(
            rows.Width, rows.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, picture.GetAddress(0, rows.Top), picture.RowBytes,
            screen->format, screen->pixels + rows.Top * screen->pitch, screen->pitch);
    }
}
