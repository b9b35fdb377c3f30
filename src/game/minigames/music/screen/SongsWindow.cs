using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The song picker: the open songs first, and then those still to come.</summary>
public sealed class SongsWindow : PausingWindow
{
    const float ItemHeight = 168;

    static readonly (string Term, string Color)[] Difficulties =
        [("Music.Easy", "green"), ("Music.Normal", "yellow"), ("Music.Hard", "red")];

    List<(Song Song, INotifyIcon Badge)>? _spawnedItems;

    public required Node List { get; init; }

    public static WindowView Build()
    {
        var list = Ui.Scroll().Growing();
        var plan = new WindowPlan("Songs Window", "Music.PickASong", WindowLayer.Overlay) { Height = 1276 };
        return Ui.Window(plan, new SongsWindow { List = list.Content }, list);
    }

    protected override bool CanShow()
    {
        _spawnedItems ??= [.. MusicGameEvents.GetSongsList!().OrderBy(song => song.IsLocked).Select(song => (song, AddItem(song)))];
        foreach (var (song, badge) in _spawnedItems)
        {
            if (song.IsLocked) badge.ForceHide();
            else badge.Refresh(song.Identifier);
        }

        return base.CanShow();
    }

    static string Info(Song song) =>
        (Difficulties.ElementAtOrDefault(song.Difficulty) is ({ } term, var color) ? $"""<color="{color}">{Loc.Get(term)}</color> """ : "")
        + NumberUtils.FormatToClock(song.Length);

    static Node Lock(Song song) => Ui.Row(12,
        Ui.Caption().Tinted(Palette.Ink).Aligned(Anchor.Right).Wide(240)
            .Bind(() => LevelManager.Instance.GetLockMessage(song.Level, Loc.Get("Music.Song"))),
        Ui.Glyph("lock", Palette.Muted, 48)).Named("Lock");

    INotifyIcon AddItem(Song song)
    {
        var badge = Ui.NewDot().At(-14, -14);
        var item = Ui.ListRow(
            new Image(song.Sleeve) { Material = song.IsLocked ? Material.Grey : default }.Sized(136),
            Ui.Column(4,
                Ui.Strong(song.SongName, 40).Aligned(Anchor.Left).Named("Name"),
                Ui.Strong(size: 32).Tinted(Palette.Muted).Aligned(Anchor.Left).Named("Info").Bind(() => Info(song))).Growing(),
            song.IsLocked ? Lock(song) : Ui.Raised("Pick", Tone.Play, Box.Round, new Row(), Ui.Glyph("play", Palette.Cream, 48)).Sized(92, 102),
            badge);
        if (song.IsLocked) item.Tinted(Palette.Sand.WithAlpha(0.8f));
        else item.Pressable().OnClick(() => SongItemButtonCallback(song.Identifier));
        List.Add(item.Named(song.Identifier).High(ItemHeight));
        return badge;
    }

    void SongItemButtonCallback(string identifier)
    {
        MusicGameEvents.OnLoadSong?.Invoke(identifier);
        Window.Hide();
    }
}
