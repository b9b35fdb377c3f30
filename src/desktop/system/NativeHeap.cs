using System.Runtime.InteropServices;

namespace Nooklane.Desktop;

/// <summary>
/// The C library's heap, where Skia keeps its pictures. On Linux its defaults suit servers: each thread that rasterises gets
/// an arena of its own, a large block once freed raises the size from which blocks are mapped alone, and what is freed
/// inside an arena stays with the process. Over a day of pictures and songs that grows by tens of megabytes. Other
/// systems give large blocks back by themselves, and are left as they are.
/// </summary>
public static partial class NativeHeap
{
    // The C library's names for them.
    const int MmapThreshold = -3, ArenaMax = -8;

    // A quarter of a small raster: what is larger is mapped on its own, and goes back to the system when it is freed.
    const int LargeBlock = 128 << 10, Arenas = 2;

    static bool _isGlibc = OperatingSystem.IsLinux();

    /// <summary>Set before the first pictures are made: arenas made before stay.</summary>
    public static void Configure()
    {
        if (_isGlibc && !Try(() => SetOption(MmapThreshold, LargeBlock) != 0 && SetOption(ArenaMax, Arenas) != 0))
            Log.Info("NativeHeap::Configure The C library's heap keeps its own settings: it is not glibc's.");
    }

    /// <summary>Gives back to the system the pages that the heap holds free.</summary>
    public static void Trim() => Try(() => Trim(0) != 0);

    // Another C library than glibc has neither call.
    static bool Try(Func<bool> call)
    {
        if (!_isGlibc) return false;
        try
        {
            return call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            _isGlibc = false;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
