/*
 * Shows which song is loaded, by its picture and title. It listens to two events: a finished load
 * fills in both and remembers the song, and a press of the start button looks at that memory to
 * decide whether to shake the text.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The loaded song's sleeve and title. Until there is one it asks for a song, and shakes at a start without.</summary>
public sealed class SongNameText : BaseBehaviour
{
    /// <summary>
    /// Null until the first load completes. Nothing here sets it back, so the shake can only come
    /// before that.
    /// </summary>
    Song? _currentSong;

    public required Text Text { get; init; }
    public required Image Sleeve { get; init; }

    public static Node Build(INode underTitle)
    {
        var name = new SongNameText
        {
            Text = Ui.Strong("Music.PickASong", 40).Tinted(Palette.Cream).Aligned(Anchor.Left).Named("Song Name"),
            Sleeve = Ui.Icon("radio", 112),
        };
        return Ui.Row(name.Sleeve, Ui.Column(10, name.Text, underTitle).Growing()).With(name);
    }

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnLoadSongComplete += LoadSongCompleteCallback;
        MusicGameEvents.OnStartSongButton += StartSongButtonCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnLoadSongComplete -= LoadSongCompleteCallback;
        MusicGameEvents.OnStartSongButton -= StartSongButtonCallback;
    }

    void LoadSongCompleteCallback(Song song)
    {
        _currentSong = song;
        // The title goes in as a term, as the prompt before it did.
        Text.Term = song.SongName;
        Sleeve.Sprite = song.Sleeve;
    }

    void StartSongButtonCallback()
    {
        if (_currentSong is null) SimpleAnimation.Invalid(Text);
    }
}
