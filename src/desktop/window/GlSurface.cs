using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>Draws straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : IWindowSurface
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058, RendererName = 0x1f01;

    static readonly string[] Emulators = ["llvmpipe", "softpipe"];

    GRBackendRenderTarget? _target;
    SKSurface? _surface;

    public string Name => "OpenGL";
    public bool KeepsPicture => false;
    public SKPixmap? Pixels => null;

    /// <summary>Says what kind of context is wanted. It has to come before the window is made.</summary>
    public static void AskForContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        using var functions = IsWorthUsing() ? GRGlInterface.Create(FindFunction) : null;
        if (functions is null || GRContext.CreateGl(functions) is not { } gpu)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, context, gpu);
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        if (_target?.Size == size) return _surface?.Canvas;
        Release();
        _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _surface = SKSurface.Create(gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return _surface?.Canvas;
    }

    public void End(List<SKRectI> changed)
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        Release();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX answers any name with an address, and Skia would call the EGL ones and crash.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    // OpenGL that is emulated on the CPU costs three times as much as drawing there directly: it has to be asked for.
    static bool IsWorthUsing()
    {
        var getString = (delegate* unmanaged<uint, byte*>)FindFunction("glGetString");
        if (getString is null) return false;
        var renderer = PtrToStringUTF8(getString(RendererName)) ?? "";
        return !Emulators.Any(renderer.Contains) || Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true";
    }

    void Release()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
