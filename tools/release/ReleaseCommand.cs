/*
 * Builds a release folder and an archive for one runtime after another. Run checks the names,
 * draws the icons once for all of them, and then for each runtime clears the old folder, publishes
 * the game, adds what a Mac or Linux needs and packs the result. The order matters:
 * MacBundle.Finish reads published files, and the archive holds whatever is in the folder when
 * Pack runs. A ReleaseException ends the whole run, but archives already packed stay.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Nooklane.Tools;

/// <summary>
/// <c>release [runtime ...]</c>: for every system, or the named ones, a self-contained game in
/// <c>artifacts/release/Nooklane-{version}-{runtime}</c>, ready to unpack and play, and an archive of it beside. Run on
/// Linux or a Mac: Windows keeps no modes, and the programs for the other two would not start.
/// </summary>
static class ReleaseCommand
{
    /// <summary>
    /// Run tells the systems apart by the prefixes "osx-" and "linux-"; a runtime with neither is
    /// packed as a plain folder in a zip.
    /// </summary>
    static readonly string[] Runtimes = ["win-x64", "osx-arm64", "osx-x64", "linux-x64"];

    public static int Run(string[] runtimes)
    {
        // Checked before anything is written, so a mistyped name costs nothing and gives exit code
        // 2, while a failed build gives 1. The match is case-sensitive, and an empty list passes
        // and later means all runtimes.
        if (runtimes.Except(Runtimes).Any())
        {
            Console.Error.WriteLine($"The systems are: {string.Join(", ", Runtimes)}.");
            return 2;
        }

        try
        {
            var source = FindSourceTree();
            var shelf = Directory.CreateDirectory(Path.Combine(source, "artifacts", "release")).FullName;
            var icons = Icons.Draw();
            var ico = Path.Combine(shelf, "Nooklane.ico");
            // Each size listed here has to be in Icons.Sizes too, because Ico looks its picture up
            // by size.
            File.WriteAllBytes(ico, Icons.Ico(icons, 16, 24, 32, 48, 64, 256));

            foreach (var runtime in runtimes is [] ? Runtimes : runtimes)
            {
                var clock = Stopwatch.StartNew();
                var name = $"Nooklane-{Platform.Version}-{runtime}";
                var folder = Path.Combine(shelf, name);
                // Files left from an earlier build would otherwise end up in the archive, and on a
                // Mac runtime the copying of notices would fail on those already there.
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);

                var isMac = runtime.StartsWith("osx-", StringComparison.Ordinal);
                var isLinux = runtime.StartsWith("linux-", StringComparison.Ordinal);
                var game = isMac ? MacBundle.GameFolder(folder) : folder;
                Publish(source, runtime, game, ico);
                if (isMac) MacBundle.Finish(folder, game, icons);
                if (isLinux) LinuxMenu.Add(folder, icons);

                var archive = Pack(folder, isTarball: isLinux);
                Console.WriteLine($"{Path.GetRelativePath(source, archive)} in {clock.Elapsed.TotalSeconds:0} s");
            }

            return 0;
        }
        catch (ReleaseException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void Publish(string source, string runtime, string folder, string icon)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", Path.Combine(source, "src", "desktop"), "-c", "Release", "-r", runtime, "--self-contained",
                "-o", folder, "-p:DebugType=embedded", $"-p:ApplicationIcon={icon}",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        using var dotnet = Process.Start(start) ?? throw new ReleaseException("Cannot start dotnet.");
        // Both streams are drained at once. Reading one to its end before the other could hang,
        // with dotnet blocked on a full pipe and this process waiting for it.
        var errors = dotnet.StandardError.ReadToEndAsync();
        var printed = dotnet.StandardOutput.ReadToEnd() + errors.Result;
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0) throw new ReleaseException($"Publishing for {runtime} failed:\n{printed}");

        // The debugging symbols of the native libraries are most of the folder, and no player's business.
        foreach (var symbols in Directory.EnumerateFiles(folder, "*.pdb")) File.Delete(symbols);

        string[] notices =
            ["NOTICES.txt", Path.Combine("licences", "Roboto.txt"), Path.Combine("licences", "Skia and HarfBuzz.txt")];
        // FirstOrDefault gives null when no notice is missing, and then the pattern does not
        // match.
        if (notices.FirstOrDefault(notice => !File.Exists(Path.Combine(folder, notice))) is { } missing)
            throw new ReleaseException($"The game for {runtime} lacks {missing}.");
    }

    static string FindSourceTree()
    {
        // The search climbs from the program's own folder, not the working directory, so the
        // command can be called from anywhere. Parent is null at the root, which ends the loop.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Nooklane.slnx"))) return folder.FullName;
        }

        throw new ReleaseException("The release command has to be built and run inside the source tree.");
    }

    /// <summary>A zip for Windows and the Mac, whose own tools open it; for Linux a tarball, which keeps every mode.</summary>
    static string Pack(string folder, bool isTarball)
    {
        // Appended rather than set with Path.ChangeExtension, which would cut the name at the last
        // dot of a dotted version.
        var archive = folder + (isTarball ? ".tar.gz" : ".zip");
        // ZipFile will not write over an existing archive. Delete does nothing when there is none.
        File.Delete(archive);
        if (isTarball)
        {
            using var file = File.Create(archive);
            using var gzip = new GZipStream(file, CompressionLevel.Optimal);
            TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
        }
        else
        {
            ZipFile.CreateFromDirectory(folder, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
        }

        return archive;
    }
}

sealed class ReleaseException(string message) : Exception(message);
