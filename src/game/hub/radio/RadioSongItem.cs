using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>One song of the radio's list.</summary>
public sealed class RadioSongItem : Component
{
    /// <summary>Keeps a present's picture and its giver together on one line.</summary>
    const char NoBreak = '\u00a0';

    Action? _onClick;
    bool _isPurchasable, _isHighlighted;

    public Color NormalColor { get; init; } = Palette.Paper;
    public Color SelectedColor { get; init; } = Palette.Amber;

    /// <summary>A song that waits its turn in the songs played again and again: paler than the one that plays.</summary>
    public Color RepeatColor { get; init; } = Color.Lerp(Palette.Amber, Palette.Paper, 0.6f);
    public Color HighlightColor { get; init; } = Color.Lerp(Palette.Sage, Palette.Cream, 0.5f);
    public required Box Background { get; init; }
    public required Image Sleeve { get; init; }
    public required Text Text { get; init; }
    public required Text Price { get; init; }
    public required Text LevelRequired { get; init; }
    public required Node PlayIcon { get; init; }
    public required Node RepeatIcon { get; init; }

    /// <summary>A pale badge where the repeat badge goes, on a song that could join the songs played again and again.</summary>
    public required Node RepeatChoice { get; init; }
    public required Node PurchaseLock { get; init; }
    public required Node LockedPanel { get; init; }
    public required INotifyIcon NotifyIcon { get; init; }

    public static RadioSongItem Build()
    {
        var item = new RadioSongItem
        {
            Background = new Box(Palette.Paper, 26),
            Sleeve = new Image().Named("Sleeve").Sized(112).Pinned(Anchor.Left, 68),
            Text = Ui.Strong(size: 32).Named("Title").Aligned(Anchor.Left),
            Price = Ui.Caption().Named("Price").Aligned(Anchor.Left),
            LevelRequired = Ui.Caption().Named("Level").Aligned(Anchor.Left),
            PlayIcon = Badge("play", Palette.Coral, Anchor.BottomRight),

            // Apart from the play badge, so that the song that plays shows both when it is also played again.
            RepeatIcon = Badge("repeat", Palette.Violet, Anchor.TopRight),
            RepeatChoice = Badge("repeat", Color.Lerp(Palette.Violet, Palette.Paper, 0.6f), Anchor.TopRight).Named("Repeat Choice"),
            PurchaseLock = Badge("lock", Tone.Buy.Face, Anchor.BottomRight),
            LockedPanel = new Box(Palette.Shade.WithAlpha(0.22f), 10).Node.Named("Locked").Filling()
                .Holding(Ui.Glyph("lock", Palette.Cream)),
            NotifyIcon = Ui.NewDot().Pinned(Anchor.TopLeft, 22, -22),
        };
        item.Text.Wraps = true;
        item.Background.With(item).Holding(
            item.Sleeve.Holding(item.RepeatChoice, item.RepeatIcon, item.PlayIcon, item.PurchaseLock, item.LockedPanel),
            Ui.Column(2, item.Text, item.Price, item.LevelRequired).Filling(new Edges(140, 6, 16, 6)),
            item.NotifyIcon).Pressable().OnClick(() => item._onClick?.Invoke());
        return item;

        static Node Badge(string glyph, Color color, Vector2 corner) => new Box(Palette.Cream, Box.Round).Node.Named(glyph)
            .Sized(54).Pinned(corner, -12, corner == Anchor.TopRight ? -20 : 20)
            .Holding(new Box(color, Box.Round).Filling(4), Ui.Glyph(glyph, Palette.Cream, 30));
    }

    public static Sprite? SleeveOf(SongDefinition song) => ResourceLoader.LoadSprite($"Songs/{song.Id}");

    public static string PriceOf(SongDefinition song) => Currency.Coin.Tag(song.GetPrice(0));

    public void Show(SongDefinition song)
    {
        Node.Name = song.Id;
        Sleeve.Sprite = SleeveOf(song);
        Text.Term = song.Title;
        Price.Value = PriceOf(song);
    }

    public void SetButtonListener(Action onClick) => _onClick = onClick;

    public void SetPlaying(bool active) => Refresh(() => PlayIcon.IsActive = active);

    /// <param name="isChoosing">Whether the player is picking the songs to play again and again, which this one could join.</param>
    public void SetRepeat(bool active, bool isChoosing = false) =>
        Refresh(() => (RepeatIcon.IsActive, RepeatChoice.IsActive) = (active, isChoosing && !active));

    public void SetHighlight(bool active) => Refresh(() => _isHighlighted = active);

    public void SetPurchasable(bool isPurchasable) => Refresh(() => _isPurchasable = isPurchasable);

    public void UnlockForLevel() => Refresh(() => LockedPanel.IsActive = false);

    /// <param name="giver">The neighbour who gives the song sooner, as a present; none when nobody does.</param>
    public void LockForLevel(int level, string? giver = null)
    {
        LevelRequired.Bind(() => giver is null
            ? Loc.Format("Radio.Level", level)
            : Loc.Format("Radio.Level.OrPresent", level, $"""<sprite="Gift" name="Icons/gift">{NoBreak}{Loc.Get(giver)}"""));
        Refresh(() => LockedPanel.IsActive = true);
    }

    public void HideNotifyIcon() => NotifyIcon.ForceHide();

    public void UpdateNotifyIcon(string id) => NotifyIcon.Refresh(id);

    void Refresh(Action change)
    {
        change();
        var isLocked = LockedPanel.IsActive;
        Background.Color = _isHighlighted ? HighlightColor
            : PlayIcon.IsActive ? SelectedColor
            : RepeatIcon.IsActive ? RepeatColor
            : NormalColor;
        Text.Color = isLocked ? Palette.Muted : Palette.Ink;
        Sleeve.Material = isLocked ? new Material(Grayscale: 0.6f) : default;
        PurchaseLock.IsActive = _isPurchasable && !isLocked && !_isHighlighted;
        Price.SetActive(_isPurchasable && !isLocked);
        LevelRequired.SetActive(isLocked);
    }
}
