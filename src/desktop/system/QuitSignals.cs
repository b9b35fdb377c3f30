using System.Runtime.InteropServices;

namespace Nooklane.Desktop;

/// <summary>Turns the system's requests to end the process into a flag, so that the game can save and quit by itself.</summary>
sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly PosixSignalRegistration[] _registrations;
    volatile bool _wereRaised;

    public QuitSignals() => _registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Catch))];

    public bool WereRaised => _wereRaised;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }

    void Catch(PosixSignalContext context) => _wereRaised = context.Cancel = true;
}
