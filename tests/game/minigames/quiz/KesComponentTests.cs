/*
 * Checks two components of the quiz without a game around them: an intro animation and the music
 * that lasts across scenes. Each test builds a bare Stage, adds the component and lets time run.
 */
using Kestrelo;

namespace Nooklane.Tests.Minigames.Quiz;

public sealed class KesComponentTests
{
    [Fact]
    public void AnIntroPlaysToItsEndWhileGameTimeStandsStill()
    {
        using var stage = new Stage();
        // With game time stopped, the clip of one second must run on real time to get from -50 to
        // 50.
        Time.Scale = 0;
        var intro = stage.Ui.Add(new KesAnimateUI { IntroAnimation = new Clip(1, ClipTrack.X((0, -50), (1, 50))) });
        stage.Run(1.1);

        Assert.Equal(50, intro.Node.Position.X);
    }

    [Fact]
    public void MusicOutlivesItsSceneAndGivesWayOnlyToAnotherTune()
    {
        using var stage = new Stage();
        var scene = stage.World.Add(new Node("Scene"));
        var first = Play("Victory", scene);
        scene.Destroy();
        Play("Victory", stage.World);
        // The newcomer with the same tune gives way, and the first goes on although its scene is
        // destroyed.
        Assert.Equal([first], Scenes.FindAll<KesGlobalMusic>());

        var second = Play("GameOver", stage.World);
        // Play has already run half a second, so the old tune is halfway through its fade. After
        // another 0.6 s it must be gone.
        Assert.InRange(first.Source.Volume, 0.4f, 0.6f);
        stage.Run(0.6);
        Assert.Equal([second], Scenes.FindAll<KesGlobalMusic>());

        KesGlobalMusic Play(string tune, Node parent)
        {
            var sound = Kestrelo.Types.Sound.Load(tune)!;
            // The clip must be loaded before the source is made, because the source plays as soon
            // as it is created.
            stage.RunUntil(() => sound.Clip is not null);
            var source = new AudioSource { Clip = sound.Clip, PlaysOnCreate = true };
            var music = parent.Add(new KesGlobalMusic { Source = source }.With(source));
            stage.Run(0.5);
            return music;
        }
    }
}
