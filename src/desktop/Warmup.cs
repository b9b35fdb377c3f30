using SkiaSharp;

namespace Nooklane.Desktop;

/// <summary>
/// The first use of the SVG parser, of JSON and of the fonts is slow: other threads take it while the window opens.
/// </summary>
static class Warmup
{
    const int IconSide = 128;

    /// <summary>Answers the window's icon, which is what the parser practises on.</summary>
    public static Task<SKImage?> Begin()
    {
        Task.Run(() => Loc.Terms(Loc.Language));
        Task.Run(() => Font.Bold);
        return Task.Run(() => Drawing.Load("Splash/icon")?.Rasterise(IconSide, IconSide));
    }
}
