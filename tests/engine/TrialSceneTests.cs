/*
 * Plays the trial scene through a Pilot by taps, typing and time, writes its picture to a PNG, and
 * checks what text, animation, sound and pixels came of it.
 */
namespace Nooklane.Tests.Engine;

public sealed class TrialSceneTests
{
    [Fact]
    public void TheTrialSceneIsPlayedAndPhotographed()
    {
        using var pilot = new Pilot(TrialScene.Setup);
        pilot.Tap("Entry");
        pilot.Type("Señora <s>");
        pilot.Tap("CatBeanbag");
        pilot.Tap("wave");
        pilot.Run(1.2);

        using var picture = Screen.Capture(720);
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, "engine-trial.png"), picture.EncodePng());
        pilot.Step();

        Assert.Equal("Señora <s>", pilot.Read("Entry"));
        Assert.Equal("wave", pilot.Find("Mirla").Get<Skeleton>()!.CurrentAnimation);
        Assert.InRange(Scenes.Find<AudioSource>()!.Time, 1.2, 2);
        // At least 50 different pixels in the middle row: a blank or flat picture fails.
        Assert.InRange(picture.Row(picture.Height / 2).ToArray().Distinct().Count(), 50, picture.Width);
    }
}
