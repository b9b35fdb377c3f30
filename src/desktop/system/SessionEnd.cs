using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Nooklane.Desktop;

/// <summary>
/// Windows ends a session, for a shutdown, a restart or a log-off, by telling every window and then ending its process:
/// it sends no signal, and no close comes first. The game has to save while it is being told, before it answers.
/// </summary>
[SupportedOSPlatform("windows")]
sealed unsafe partial class SessionEnd : IDisposable
{
    const uint EndSession = 0x0016;
    const int WindowProcedure = -4;

    static nint _window, _original;
    static Action? _ending;

    SessionEnd(nint window, Action ending)
    {
        (_window, _ending) = (window, ending);
        _original = SetWindowLongPtr(window, WindowProcedure, (nint)(delegate* unmanaged[Stdcall]<nint, uint, nuint, nint, nint>)&Listen);
    }

    /// <summary>Has <paramref name="ending"/> run, once, when the session ends. None when the window cannot be watched.</summary>
    public static SessionEnd? Watch(nint window, Action ending)
    {
        if (window == 0) return null;
        var watch = new SessionEnd(window, ending);
        if (_original != 0) return watch;

        Log.Warning($"A shutdown would not save the game: error {Marshal.GetLastPInvokeError()}.");
        return null;
    }

    public void Dispose()
    {
        SetWindowLongPtr(_window, WindowProcedure, _original);
        _ending = null;
    }

    // A second thought of the system's, or of another program's, can still call the end off: only the end itself counts.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    static nint Listen(nint window, uint message, nuint isEnding, nint how)
    {
        if (message == EndSession && isEnding != 0 && Interlocked.Exchange(ref _ending, null) is { } ending)
        {
            try
            {
                ending();
            }
            catch (Exception exception)
            {
                Log.Fault(exception);
            }
        }

        return CallWindowProc(_original, window, message, isEnding, how);
    }

    [LibraryImport("user32.dll", EntryPoint = "SetWindowLongPtrW", SetLastError = true)]
    private static partial nint SetWindowLongPtr(nint window, int index, nint value);

    [LibraryImport("user32.dll", EntryPoint = "CallWindowProcW")]
    private static partial nint CallWindowProc(nint procedure, nint window, uint message, nuint wParam, nint lParam);
}
