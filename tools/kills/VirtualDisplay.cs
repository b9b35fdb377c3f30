using System.Diagnostics;

namespace Nooklane.Tools;

/// <summary>An X server of its own that draws into memory, for as long as it is held.</summary>
sealed class VirtualDisplay : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Process _server;

    /// <exception cref="InvalidOperationException">There is no Xvfb, or it did not start.</exception>
    public VirtualDisplay()
    {
        // Asked for no number, it takes the first one that is free, and writes it where it is told to.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"];
        try
        {
            _server = Process.Start(
                new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            throw new InvalidOperationException($"It takes Xvfb: {exception.Message}");
        }

        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not start.");
        }

        Name = $":{number.Trim()}";
    }

    /// <summary>What <c>DISPLAY</c> says to reach it.</summary>
    public string Name { get; } = "";

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
