/*
 * Checks the parts of the desktop program that work without a window: the mapping from window
 * pixels to screen points, the claim on the data folder, the sentence for a refused start, and the
 * log file. Each test has a temporary folder of its own, deleted afterwards, so claims, locks and
 * logs do not meet.
 */
using Nooklane.Desktop;
using SkiaSharp;

namespace Nooklane.Tests.Desktop;

// What needs a real window is checked by .ci/window-check.
public sealed class DesktopTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("nooklane-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The screen is 1080 by 1920 with y upwards, scaled to fit and centred. In a window of 1540 by
    /// 960 the scale is 0.5 and 500 pixels stay free on either side, so x 1040 becomes (1040 - 500)
    /// / 0.5 = 1080. A window without size gives the origin.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 1920)]
    [InlineData(1540, 960, 1040, 960, 1080, 0)]
    [InlineData(1080, 2920, 540, 1460, 540, 960)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void APixelOfAnyWindowHasItsPointOnTheScreen(int width, int height, int x, int y, int across, int up) =>
        Assert.Equal(new Vector2(across, up), Viewport.Fit(new SKSizeI(width, height)).ToScreen(new Vector2(x, y)));

    [Fact]
    public void ADataFolderIsHeldByOneCopyAtATime()
    {
        using (DataFolder.Claim(_folder.FullName))
        {
            var refusal = Assert.Throws<FolderRefusedException>(() => DataFolder.Claim(_folder.FullName));
            Assert.Equal("Startup.AlreadyRunning", refusal.Term);
        }

        // Succeeds only if disposing the first claim has released the folder.
        DataFolder.Claim(_folder.FullName).Dispose();
    }

    [Theory]
    [InlineData("""{"Language": "es"}""", "Nooklane ya está abierto.")]
    [InlineData("""{"Language": "en"}""", "Nooklane is already running.")]
    [InlineData("""{"Language": "../es"}""", "Nooklane is already running.")]
    [InlineData("""{"Langu""", "Nooklane is already running.")]
    public void ASecondCopyIsTurnedAwayInTheLanguageLastChosen(string preferences, string sentence)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "Preferences.json"), preferences);
        Assert.Equal(sentence, DesktopProgram.RefusalSentence(_folder.FullName, "Startup.AlreadyRunning"));
    }

    /// <summary>A folder whose lock cannot be made might be played by another copy all the same, and is not played.</summary>
    [Theory]
    [InlineData("Nooklane.lock/")]
    [InlineData("")]
    public void AFolderWhoseLockCannotBeMadeIsRefusedButNotMistakenForASecondCopy(string inTheWay)
    {
        // Either a file stands where the folder should be, or a directory where the lock file
        // should be.
        var folder = Path.Combine(_folder.FullName, "Nooklane");
        if (inTheWay == "") File.WriteAllText(folder, "");
        else Directory.CreateDirectory(Path.Combine(folder, inTheWay));

        var refusal = Assert.Throws<FolderRefusedException>(() => DataFolder.Claim(folder).Dispose());
        Assert.Equal("Startup.FolderNotHeld", refusal.Term);
        Assert.Contains("Nooklane.lock", refusal.Message);

        var console = new StringWriter();
        using (new LogWriter(folder, console)) Log.Info("Hello");
        Assert.Contains("Hello", console.ToString());
    }

    [Fact]
    public void TheLogKeepsItsLatestLinesWithinBounds()
    {
        using var log = new LogWriter(_folder.FullName, TextWriter.Null);
        // About a million characters, which has to exceed MaxFileBytes for the lower bound to be
        // met.
        for (var line = 0; line < 200; line++) Log.Info($"Line {line} {new string('x', 5000)}");

        Assert.InRange(_folder.GetFiles().Sum(file => file.Length), LogWriter.MaxFileBytes, 2 * LogWriter.MaxFileBytes);
        Assert.Contains("Line 199", File.ReadAllText(Path.Combine(_folder.FullName, "Nooklane.log")));
    }
}
