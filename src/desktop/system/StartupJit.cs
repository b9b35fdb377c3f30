using System.Runtime;

namespace Nooklane.Desktop;

/// <summary>
/// Most of a start is the runtime compiling code for the first time. The methods that one start compiles are written to
/// the data folder once it is over, and the next start compiles them on other cores before the main thread needs them.
/// </summary>
public static class StartupJit
{
    const string FileName = "Startup.jit";

    /// <summary>Long enough for the room to have loaded and its first windows to have opened.</summary>
    public static readonly TimeSpan Span = TimeSpan.FromSeconds(10);

    internal static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes down what was compiled so far: what comes later is no start.</summary>
    internal static void End() => ProfileOptimization.StartProfile(null);
}
