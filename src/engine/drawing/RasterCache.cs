using System.Diagnostics;
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>
/// The rasters of one vector sprite. While a size keeps changing the nearest raster is stretched; once it holds still
/// it gets its own. Large ones, first ones, and those that a busy frame has no time for are made off the main thread.
/// A large raster that has not been shown for a while is packed (<see cref="PackedRaster"/>): the loading cover, the
/// evening sky and the pictures of closed windows wait that way, and unpack in a few milliseconds on the frame that
/// shows them again, where rasterising them anew would leave a blank for a tenth of a second or more.
/// </summary>
sealed class RasterCache(Func<SKSizeI, SKImage> rasterise, Func<bool> isParsed)
{
    const int MaxSide = 4096, FramesToSettle = 4, SmallArea = 256 * 256, ScreensKept = 14, LeastPixelsKept = 8 << 20;

    // Some ten seconds unseen at the full rate; a calm room takes longer over it. Smaller rasters are not worth it.
    const int FramesUntilPacked = 300, PackingInterval = 30, LeastPackedArea = 64 * 64;
    static readonly TimeSpan FrameAllowance = TimeSpan.FromMilliseconds(8);

    static readonly List<Entry> Made = [];
    static long _frame, _frameStart, _pixelsHeld, _pixelsPacked;

    readonly List<Entry> _entries = [];

    /// <summary>Starts a frame's allowance, and lets the longest unused rasters go when too many are held.</summary>
    public static void BeginFrame(int screenPixels)
    {
        _frame++;
        _frameStart = Stopwatch.GetTimestamp();
        while (_pixelsHeld > Math.Max(LeastPixelsKept, (long)ScreensKept * screenPixels)
            && Made.MinBy(entry => entry.LastUsed) is { Image: { } image, Packing: null } oldest && oldest.LastUsed < _frame - 1)
        {
            Made.Remove(oldest);
            oldest.Owner._entries.Remove(oldest);
            _pixelsHeld -= oldest.Area;
            image.Dispose();
        }

        if (_frame % PackingInterval == 0) PackUnseen(screenPixels);
    }

    /// <summary>Packs the large rasters that have long gone unseen, and lets go of those already packed.</summary>
    static void PackUnseen(int screenPixels)
    {
        var hasLetGo = false;
        for (var i = Made.Count - 1; i >= 0; i--)
        {
            var entry = Made[i];
            // What has come back once comes back again, as a pet's pose does: packing it each time would only churn.
            if (entry.Image is not { } image || entry.Area < LeastPackedArea || entry.HasComeBack) continue;

            if (entry.Packing is null)
            {
                if (entry.LastUsed < _frame - FramesUntilPacked) entry.Packing = StartPacking(image);
            }
            else if (entry.Packing.IsCompleted)
            {
                // Shown again while it was being packed, it stays as it is.
                if (entry.Packing.IsCompletedSuccessfully && entry.LastUsed < _frame - 1)
                {
                    (entry.Packed, entry.Work) = (entry.Packing.Result, null);
                    Made.RemoveAt(i);
                    (_pixelsHeld, _pixelsPacked) = (_pixelsHeld - entry.Area, _pixelsPacked + entry.Area);
                    image.Dispose();
                    hasLetGo = true;
                }
                else
                {
                    entry.HasComeBack = true;
                }

                entry.Packing = null;
            }
        }

        if (!hasLetGo) return;
        if (_pixelsPacked < screenPixels)
        {
            // The heap keeps the pages of the smaller rasters until it is asked for them.
            Platform.Host.ReturnFreeMemory();
            return;
        }

        _pixelsPacked = 0;
        Memory.SettleAfterPacking();
    }

    /// <summary>Blocks until every raster that has been asked for is there.</summary>
    public static void Finish() => Task.WaitAll(Made.Select(entry => entry.Work!));

    // Apart, so that the loop over every raster makes no closure at each turn.
    static Task<PackedRaster> StartPacking(SKImage image) => Background.StartPicture(() => PackedRaster.Pack(image));

    public Raster? Get(Vector2 wanted, Vector2 atRest, bool isPatient)
    {
        var exact = Touch(wanted);
        if (exact.Packed is not null) Make(exact, isUrgent: true);
        if (isPatient) return new Raster(Make(exact, isUrgent: true).Result, exact.Size);
        if (exact.Image is { } image) return new Raster(image, exact.Size);

        if (!_entries.Exists(entry => entry.Work is not null)) Make(Touch(Vector2.Max(wanted, atRest)));
        else if (exact.FramesWanted >= FramesToSettle) Make(exact);

        Entry? largest = null;
        foreach (var entry in _entries)
        {
            if (entry.Image is not null && entry.Area > (largest?.Area ?? 0)) largest = entry;
        }

        largest?.LastUsed = _frame;
        return largest is { Image: { } stretched } ? new Raster(stretched, largest.Size) : null;
    }

    public Task Prepare(Vector2 pixels) => Make(Touch(pixels), isUrgent: false);

    Entry Touch(Vector2 pixels)
    {
        pixels = Vector2.Max(Vector2.Round(pixels * Math.Min(1, MaxSide / Math.Max(pixels.X, pixels.Y))), Vector2.One);
        var size = new SKSizeI((int)pixels.X, (int)pixels.Y);

        // A size that was only passed through leaves its entry to the next.
        Entry? found = null, spare = null;
        foreach (var entry in _entries)
        {
            if (entry.Work is null && entry.Packed is null && entry.LastUsed < _frame - 1) spare = entry;
            else if (entry.Size == size) found = entry;
        }

        if (found is null)
        {
            if (spare is null) _entries.Add(spare = new Entry(this));
            (found, spare.Size, spare.FramesWanted) = (spare, size, 0);
        }

        if (found.LastUsed != _frame) found.FramesWanted++;
        found.LastUsed = _frame;
        return found;
    }

    void Make(Entry entry) =>
        Make(entry, isParsed() && entry.Area <= SmallArea && Stopwatch.GetElapsedTime(_frameStart) < FrameAllowance);

    Task<SKImage> Make(Entry entry, bool isUrgent)
    {
        if (entry.Work is not null) return entry.Work;
        Made.Add(entry);
        _pixelsHeld += entry.Area;
        if (entry.Packed is { } packed)
        {
            (entry.Packed, entry.HasComeBack) = (null, true);
            return entry.Work = Task.FromResult(Resampler.Prepare(packed.Unpack()));
        }

        return entry.Work = isUrgent ? Task.FromResult(Rasterise(entry.Size)) : MakeLater(entry.Size);
    }

    Task<SKImage> MakeLater(SKSizeI size) => Background.StartPicture(() => Rasterise(size));

    SKImage Rasterise(SKSizeI size) => Resampler.Prepare(rasterise(size));

    sealed class Entry(RasterCache owner)
    {
        public RasterCache Owner => owner;
        public SKSizeI Size { get; set; }
        public Task<SKImage>? Work { get; set; }
        public Task<PackedRaster>? Packing { get; set; }
        public PackedRaster? Packed { get; set; }
        public bool HasComeBack { get; set; }
        public long LastUsed { get; set; }
        public int FramesWanted { get; set; }
        public int Area => Size.Width * Size.Height;
        public SKImage? Image => Work is { IsCompletedSuccessfully: true } ? Work.Result : null;
    }
}
