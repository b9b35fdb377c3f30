/*
 * Checks when a remembered window place may be used again and how it survives on disk. Misfit
 * gives null for a place that fits and otherwise the reason as text; Read gives null when there is
 * no place to use, and logs only if a file was there but unreadable.
 */
using Nooklane.Desktop;
using SkiaSharp;

namespace Nooklane.Tests.Desktop;

// That the window really opens there, and full screen, is checked in a real window by .ci/window-check.
public sealed class WindowPlaceTests : IDisposable
{
    /// <summary>
    /// The second display touches the right edge of the first and begins higher, so its points have
    /// negative y down to -200.
    /// </summary>
    static readonly SKRectI Laptop = SKRectI.Create(0, 0, 1920, 1080), Beside = SKRectI.Create(1920, -200, 1440, 2560);

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("nooklane-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// At x -200, 340 of the 540 pixels still show. At 1500, -150 the window reaches to x 2040 and
    /// so overlaps the second display by 120, but that is not enough.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, null)]
    [InlineData(2500, -150, 900, 1600, null)] // on the second display
    [InlineData(-200, 100, 540, 960, null)] // partly off the left edge, its top still there to hold
    [InlineData(100, 50, 0, 960, "0×960 is no size for it")]
    [InlineData(100, 50, 100000, 960, "100000×960 is no size for it")]
    [InlineData(100, 50, 120, 120, "120×120 is no size for it")]
    [InlineData(5000, 50, 540, 960, "no display is at 5000, 50 any more")]
    [InlineData(100, 1070, 540, 960, "no display is at 100, 1070 any more")] // its top below the bottom
    [InlineData(1500, -150, 540, 960, "no display is at 1500, -150 any more")] // its top above the first, beside the second
    public void APlaceFitsOnlyADisplayThatIsThere(int x, int y, int width, int height, string? misfit) =>
        Assert.Equal(misfit, new WindowPlace(x, y, width, height).Misfit([Laptop, Beside], smallestSide: 180));

    [Fact]
    public void WithNoDisplayKnownNoPlaceFits() =>
        Assert.NotNull(new WindowPlace(0, 0, 540, 960).Misfit([], smallestSide: 180));

    [Fact]
    public void APlaceIsKeptAndReadBack()
    {
        var place = new WindowPlace(-40, 30, 700, 1200, IsMaximised: true, IsFullScreen: true);
        place.Write(_folder.FullName);
        Assert.Equal(place, WindowPlace.Read(_folder.FullName));
        // Writing may not leave a *.new file behind.
        Assert.Empty(_folder.GetFiles("*.new"));
    }

    /// <summary>
    /// Cut short, a value of the wrong type, and a list in place of an object.
    /// </summary>
    [Theory]
    [InlineData("""{"X": 5""")]
    [InlineData("""{"X": "left", "Y": 0, "Width": 540, "Height": 960}""")]
    [InlineData("[1, 2]")]
    public void ADamagedFileOpensTheWindowAsUsualAndSaysWhy(string text)
    {
        File.WriteAllText(Path.Combine(_folder.FullName, WindowPlace.FileName), text);
        using var log = new LogCapture();

        Assert.Null(WindowPlace.Read(_folder.FullName));
        Assert.Contains(log.Messages, message => message.Contains("cannot read Window.json"));
    }

    [Fact]
    public void AFirstStartHasNoPlaceAndNothingToSay()
    {
        using var log = new LogCapture();
        Assert.Null(WindowPlace.Read(_folder.FullName));
        Assert.DoesNotContain(log.Messages, message => message.Contains(WindowPlace.FileName));
    }
}
