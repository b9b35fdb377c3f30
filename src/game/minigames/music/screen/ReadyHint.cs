using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>
/// The line under the stage. A picked song waits for the start button, and between the two it says so; once a song has
/// begun it tells how to play.
/// </summary>
public sealed class ReadyHint : Component
{
    const string HowToPlay = "Music.HowToPlay", Ready = "Music.Ready";

    public required Text Line { get; init; }

    public static Node Build()
    {
        var hint = MinigameUi.HowToPlay(HowToPlay);
        return hint.Node.Attach(new ReadyHint { Line = hint.Node.GetAll<Text>().First() }).Node;
    }

    protected override void OnCreate()
    {
        MusicGameEvents.OnLoadSongComplete += OnLoaded;
        MusicGameEvents.OnPlaySong += OnPlaying;
    }

    protected override void OnDestroy()
    {
        MusicGameEvents.OnLoadSongComplete -= OnLoaded;
        MusicGameEvents.OnPlaySong -= OnPlaying;
    }

    void OnLoaded(Song song)
    {
        Line.Term = Ready;
        SimpleAnimation.Bump(this);
    }

    void OnPlaying() => Line.Term = HowToPlay;
}
