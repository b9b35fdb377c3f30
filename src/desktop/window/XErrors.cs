using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Nooklane.Desktop;

/// <summary>
/// An X server's complaint, by default, ends the program on the spot. The usual one comes while a window manager takes
/// down the frame of a window that is leaving full screen or closing, and names a window that is already gone: nothing
/// the game has is lost by it, so it is logged and play goes on. A window taken away from under the game, as another program
/// can, is another matter: the same complaint about it comes every frame, and the game should end as if it had been closed.
/// </summary>
[SupportedOSPlatform("linux")]
static unsafe partial class XErrors
{
    /// <summary>Enough to tell what went wrong; a flood of the same says no more.</summary>
    const int MostLogged = 20;

    // Past this many complaints that the game's own window is gone, it is.
    const int GoneAfter = 10;
    const byte BadWindow = 3, BadDrawable = 9;

    static int _logged, _aboutOwn;
    static nuint _own;

    /// <summary>Whether the game's own window has been taken away from under it.</summary>
    public static bool IsWindowGone => Volatile.Read(ref _aboutOwn) >= GoneAfter;

    /// <summary>Names the game's own window, whose loss is not a passing complaint.</summary>
    public static void Watch(nuint window) => _own = window;

    /// <summary>Takes over from the default handler, once the video driver has opened its display.</summary>
    public static void Catch()
    {
        try
        {
            XSetErrorHandler(&Heard);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"An X error would end the game: {exception.Message}");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Heard(nint display, ErrorEvent* error)
    {
        if (Interlocked.Increment(ref _logged) <= MostLogged)
            Log.Warning($"X error {error->ErrorCode} on request {error->RequestCode} for resource 0x{error->ResourceId:x}.");
        if (_own != 0 && error->ResourceId == _own && error->ErrorCode is BadWindow or BadDrawable)
            Interlocked.Increment(ref _aboutOwn);
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);
}
