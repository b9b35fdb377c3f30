/*
 * Lists the songs in a window and lets the player pick an open one. The rows are built the first
 * time the window is about to show and kept from then on, while the badges are brought up to date
 * at each showing. A pick raises the load event with the song's identifier and hides the window.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The song picker: the open songs first, and then those still to come.</summary>
public sealed class SongsWindow : PausingWindow
{
    const float ItemHeight = 168;

    /// <summary>
    /// Song.Difficulty is the index into this, so the order matters: 1 gives Music.Normal in
    /// yellow.
    /// </summary>
    static readonly (string Term, string Color)[] Difficulties =
        [("Music.Easy", "green"), ("Music.Normal", "yellow"), ("Music.Hard", "red")];

    /// <summary>
    /// Null until the first showing. Each song is kept with its badge so that later showings can
    /// refresh the badge without building the row again.
    /// </summary>
    List<(Song Song, INotifyIcon Badge)>? _spawnedItems;

    public required Node List { get; init; }

    public static WindowView Build()
    {
        var list = Ui.Scroll().Growing();

        // The rhythms and the radio's songs share titles, but not the way they open.
        var rule = Ui.Caption("Music.Rule").Named("Rule");
        rule.Wraps = true;
        var plan = new WindowPlan("Songs Window", "Music.PickASong", WindowLayer.Overlay) { Height = 1390 };
        return Ui.Window(plan, new SongsWindow { List = list.Content }, list, rule);
    }

    protected override bool CanShow()
    {
        // False sorts before true, which puts the open songs first, and the sort is stable, so
        // each group keeps the list's order. AddItem runs after the sorting, one song at a time,
        // and so the rows join the list in that same order.
        _spawnedItems ??=
            [.. from song in MusicGameEvents.GetSongsList!() orderby song.IsLocked select (song, AddItem(song))];
        foreach (var (song, badge) in _spawnedItems)
        {
            if (song.IsLocked) badge.ForceHide();
            else badge.Refresh(song.Identifier);
        }

        // The base class pauses the song here and allows the window to show; without this call the
        // song would play on behind the picker.
        return base.CanShow();
    }

    /// <summary>
    /// An index outside the table yields a default pair whose term is null. The pattern then fails,
    /// and the tag is left out.
    /// </summary>
    static string DifficultyTag(Song song) => Difficulties.ElementAtOrDefault(song.Difficulty) is ({ } term, var color)
        ? $"""<color="{color}">{Loc.Get(term)}</color> """
        : "";

    static Node Details(Song song)
    {
        var name = Ui.Strong(song.SongName, 40).Named("Name");
        var info = Ui.Strong(size: 32).Tinted(Palette.Muted).Named("Info")
            .Bind(() => DifficultyTag(song) + NumberUtils.FormatToClock(song.Length));
        var opensAt = Ui.Caption().Named("Lock")
            .Bind(() => LevelManager.Instance.GetLockMessage(song.Level, Loc.Get("Music.Song")));
        opensAt.SetActive(song.IsLocked);
        return Ui.Column(2, name.Aligned(Anchor.Left), info.Aligned(Anchor.Left), opensAt.Aligned(Anchor.Left));
    }

    INotifyIcon AddItem(Song song)
    {
        var sleeve = new Image(song.Sleeve).Sized(136);
        var badge = Ui.NewDot().At(-14, -14);
        var item = Ui.ListRow(sleeve, Details(song).Growing(), badge).Named(song.Identifier).High(ItemHeight);
        if (song.IsLocked)
        {
            sleeve.SetGrey(true);
            item.Tinted(Palette.Sand.WithAlpha(0.7f)).Holding(Ui.Glyph("lock", Palette.Muted, 52).Wide(92));
        }
        else
        {
            // A tick, not a play sign: a song picked here waits on the stage for the Play button.
            var play = Ui.Raised("Pick", Tone.Title, Box.Round, new Row(), Ui.Glyph("check", Palette.Cream, 48)).Sized(92, 102);
            // Only an open song gets a click handler, so a locked row cannot raise the load event.
            item.Holding(play).Pressable().OnClick(() => SongItemButtonCallback(song.Identifier));
        }

        List.Add(item);
        return badge;
    }

    void SongItemButtonCallback(string identifier)
    {
        MusicGameEvents.OnLoadSong?.Invoke(identifier);
        Window.Hide();
    }
}
