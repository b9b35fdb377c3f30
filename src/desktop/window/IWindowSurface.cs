using SkiaSharp;

namespace Nooklane.Desktop;

/// <summary>A way of getting a canvas on to the window.</summary>
interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>Whether a canvas still holds what was last drawn on it.</summary>
    bool KeepsPicture { get; }

    /// <summary>The pixels of the canvas, where it draws into memory.</summary>
    SKPixmap? Pixels { get; }

    /// <summary>The canvas for the next picture; none while there is nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI size);

    /// <summary>Shows what was drawn, which differs from the last picture only within <paramref name="changed"/>.</summary>
    void End(List<SKRectI> changed);
}
