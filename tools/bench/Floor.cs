using Nooklane.Desktop;
using SkiaSharp;

namespace Nooklane.Tools;

/// <summary>
/// What this machine needs for an empty window, one that shows a single full-screen picture: budgets are set against it.
/// With no display, drawing is measured in memory and the rest not at all.
/// </summary>
sealed class Floor : IDisposable
{
    public static readonly SKSizeI Size = new(540, 960);

    readonly GameWindow? _window;
    readonly Action<Easel> _onePicture = OnePicture();
    readonly SKSurface _memory = NewSurface();
    readonly SKPixmap _memoryPixels;

    /// <param name="withWindow">Whether to look for a display at all.</param>
    public Floor(bool withWindow = true)
    {
        _memoryPixels = _memory.PeekPixels();
        try
        {
            _window = withWindow ? GameWindow.Open(Size) : null;
            Start = withWindow ? Probe.Measure(Probe.Empty, pets: default) : null;
        }
        catch (NoDisplayException)
        {
            // The figures that need one stay unmeasured.
        }

        DrawMilliseconds = MillisecondsToDraw(_onePicture);
    }

    public string Renderer => _window?.Renderer ?? "the CPU, in memory: there is no display";
    public StartFigures? Start { get; }
    public double DrawMilliseconds { get; }

    public static Action<Easel> OnePicture()
    {
        using var surface = NewSurface();
        surface.Canvas.Clear(SKColors.SlateBlue);
        var picture = surface.Snapshot();
        return easel => easel.Canvas.DrawImage(picture, easel.Place, SKSamplingOptions.Default);
    }

    /// <summary>What it takes to draw and show a frame, such as <see cref="Runtime.Draw"/>.</summary>
    public double MillisecondsToDraw(Action<Easel> draw) => Cost.Milliseconds(() => Present(draw));

    /// <summary>Shows one frame of the empty window, in the window that the screens are shown in.</summary>
    public void PresentEmpty() => Present(_onePicture);

    public void Present(Action<Easel> draw)
    {
        if (_window is null) draw(new Easel(_memory.Canvas, SKRectI.Create(Size), HoldsLastFrame: true, Pixels: _memoryPixels));
        else _window.Present(draw);
    }

    public IEnumerable<Figure> Figures() =>
    [
        new("Empty window: first frame", Start?.FirstFrame, "s"),
        new("Empty window: drawing at 540x960", DrawMilliseconds, "ms"),
        new("Empty window: memory", Start?.Megabytes, "MB"),
    ];

    public void Dispose()
    {
        _window?.Dispose();
        _memoryPixels.Dispose();
        _memory.Dispose();
    }

    static SKSurface NewSurface() => SKSurface.Create(new SKImageInfo(Size.Width, Size.Height, SKColorType.Bgra8888));
}
