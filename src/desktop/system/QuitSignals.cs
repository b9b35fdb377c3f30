using System.Runtime.InteropServices;

namespace Nooklane.Desktop;

/// <summary>Turns the system's requests to end the process into a flag, so that the game can save and quit by itself.</summary>
sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly PosixSignalRegistration[] _registrations;
    volatile int _raised;

    public QuitSignals() => _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Catch))];

    /// <summary>The last request to end; none while there has been none.</summary>
    public PosixSignal? Raised => _raised == 0 ? null : (PosixSignal)_raised;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    void Catch(PosixSignalContext context)
    {
        context.Cancel = true;
        _raised = (int)context.Signal;
    }
}
