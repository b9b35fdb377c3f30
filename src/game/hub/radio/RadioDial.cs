/*
 * Keeps the radio's lit face in step with RadioPlayer along two paths. Tune runs after loading and
 * on each UpdateSongsList, and sets the sleeve, title and needle for the current song. OnFrame
 * follows the play state for the status text, the notes and the speaker.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The lit face of the radio: each song is a station on its dial, and the speaker throbs while one plays.</summary>
public sealed class RadioDial : BaseBehaviour
{
    const float ScaleWidth = 440, Throb = 0.025f, ThrobsPerSecond = 1.4f;

    public required Image Sleeve { get; init; }
    public required Text Title { get; init; }
    public required Text Status { get; init; }
    public required Node Needle { get; init; }
    public required Node Speaker { get; init; }
    public required Particles Notes { get; init; }

    public static RadioDial Build(INode speaker)
    {
        var dial = new RadioDial
        {
            Sleeve = new Image().Named("Sleeve").Sized(180).At(34, 454).Turned(3),
            Title = Ui.Heading().Named("Now Playing").Aligned(Anchor.TopLeft).Sized(280, 124).At(290, 426),
            Status = Ui.Caption("Radio.Paused").Tinted(Palette.DarkWood).Aligned(Anchor.Left).Sized(280, 40).At(290, 516),
            Needle = new Box(Palette.Berry, Box.Round).Node.Named("Needle").Sized(10, 56).At(-ScaleWidth / 2, 0),
            Speaker = speaker.Node,
            Notes = Effects.RisingNotes(size: new(40, 68)).Sized(240, 120).At(-294, 540),
        };
        var scale = new Node("Scale").At(176, 322).Holding(dial.Needle);
        return dial.Holding(speaker, dial.Sleeve, dial.Status, dial.Title, scale, dial.Notes);
    }

    protected override void RegisterEvents() => RadioEvents.UpdateSongsList += Tune;

    protected override void UnRegisterEvents() => RadioEvents.UpdateSongsList -= Tune;

    protected override void OnLoadingCompleted() => Tune();

    protected override void OnFrame()
    {
        var isPlaying = RadioPlayer.Instance.IsPlaying;
        // Notes.IsPlaying still holds the last frame's state here, so the text changes only when
        // playback starts or stops. Assigning it first would hide the change.
        if (isPlaying != Notes.IsPlaying) Status.Term = isPlaying ? "Radio.Playing" : "Radio.Paused";
        Notes.IsPlaying = isPlaying;
        // The absolute sine peaks 1.4 times a second, taking the scale from 1 up to 1.025 and
        // back.
        Speaker.Scale = new Vector2(isPlaying ? 1 + Throb * (float)Math.Abs(Math.Sin(Math.PI * ThrobsPerSecond * Time.Now)) : 1);
    }

    void Tune()
    {
        var songs = Definitions.Songs;
        // A station is a place in Definitions.Songs, not in the screen's list, so buying songs
        // does not shift it.
        var station = songs.FindIndex(song => song.Id == RadioPlayer.Instance.CurrentPlayingSong);
        if (station < 0) return;
        Sleeve.Sprite = RadioSongItem.SleeveOf(songs[station]);
        Title.Term = songs[station].Title;
        SimpleAnimation.Bump(Sleeve);
        // A song picked within 0.7 seconds of the last would otherwise leave two moves pulling at
        // the needle.
        Needle.KillTweens();
        // Spreads the stations evenly: with five songs, station 0 goes to -220, 2 to 0 and 4 to
        // 220. Max avoids dividing by zero for a single song, which sits at -220.
        Needle.MoveTo(new Vector2(ScaleWidth * (station / Math.Max(1f, songs.Count - 1) - 0.5f), 0), 0.7f).Eased(Ease.OutBack);
    }
}
