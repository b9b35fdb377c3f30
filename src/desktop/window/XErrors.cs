using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Nooklane.Desktop;

/// <summary>
/// An X server's complaint, by default, ends the program on the spot. The usual one comes while a window manager takes
/// down the frame of a window that is leaving full screen or closing, and names a window that is already gone: nothing
/// the game has is lost by it, so it is logged and play goes on.
/// </summary>
[SupportedOSPlatform("linux")]
static unsafe partial class XErrors
{
    /// <summary>Enough to tell what went wrong; a flood of the same says no more.</summary>
    const int MostLogged = 20;

    static int _logged;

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
