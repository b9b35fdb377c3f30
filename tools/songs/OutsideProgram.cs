using System.Diagnostics;

namespace Nooklane.Tools;

/// <summary>A program on the search path, run without a shell.</summary>
/// <param name="Package">The Debian package that provides it.</param>
sealed record OutsideProgram(string Name, string Package)
{
    public bool IsInstalled => Locate() != null;

    /// <returns>What the program printed, on either stream.</returns>
    public string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Locate() ?? Name, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var printed = process.StandardOutput.ReadToEnd() + errors.Result;
        process.WaitForExit();

        return process.ExitCode == 0
            ? printed
            : throw new SongsException($"{Name} failed with exit code {process.ExitCode}:\n{printed}");
    }

    string? Locate() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? Name + ".exe" : Name))
            .FirstOrDefault(File.Exists);
}
