using Nooklane.Foundation;
using SkiaSharp;

namespace Nooklane.Desktop;

/// <summary>
/// The first use of the SVG parser, of JSON and of the fonts is slow, and so is reading the tables: other threads take
/// them while the window opens.
/// </summary>
static class Warmup
{
    const int IconSide = 128;

    /// <summary>Answers the window's icon, which is what the parser practises on.</summary>
    public static Task<SKImage?> Begin()
    {
        Definitions.ReadShippedAhead();
        Task.Run(ConfigSO.Load);
        Task.Run(() => EventHubs.All);
        Task.Run(() => JsonSerializer.Copy(NewPlayer.Record())); // What reading the save first needs of JSON.
        Task.Run(() => Loc.Terms(Loc.Language));
        Task.Run(() => Font.Bold);
        return Task.Run(() => Drawing.Load("Splash/icon")?.Rasterise(IconSide, IconSide));
    }
}
