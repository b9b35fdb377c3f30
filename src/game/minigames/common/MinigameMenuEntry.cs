/*
 * Builds and drives one card of the mini-game menu. Build assembles the node tree once; afterwards
 * Lock and Unlock switch the card through SetLocked, which shows either the play button or the
 * lock row, not both. ShowTurn depends on the state of the dot, which Unlock refreshes and Lock
 * hides, so it should be called after them. A press leaves the card through OnPlayClicked, with
 * the card itself as the argument, so one handler can serve several cards.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>One game's card in the menu, on a node named after the game's id.</summary>
public sealed class MinigameMenuEntry : Component
{
    public const float Height = 620;

    public required string MinigameId { get; init; }
    public required string SceneName { get; init; }
    public required Button PlayButton { get; init; }
    public required Text CostText { get; init; }
    public required Image Picture { get; init; }

    /// <summary>Stands in the button's place while the game is locked.</summary>
    public required Node LockedOverlay { get; init; }

    public required Text LockedText { get; init; }
    public required INotifyIcon NotifyIcon { get; init; }

    /// <summary>A tag on the picture of the game that has waited longest for a play.</summary>
    public required Node TurnTag { get; init; }

    public Action<MinigameMenuEntry>? OnPlayClicked { get; set; }

    public static MinigameMenuEntry Build(MinigameScene game)
    {
        // These two texts are made ahead of the entry because each is used twice: placed inside a
        // parent, and kept as a property to be rewritten later.
        var cost = Ui.Strong();
        var lockedText = Ui.Caption().Tinted(Palette.Ink).Aligned(Anchor.Left).Growing();
        var entry = new MinigameMenuEntry
        {
            MinigameId = game.Id,
            SceneName = game.SceneName,
            PlayButton = Ui.Button("Play Game", Tone.Play, cost),
            CostText = cost,
            Picture = new Image($"Minigames/Menu/{game.Picture}").Sized(394, 296),
            LockedOverlay = Ui.ListRow(Ui.Glyph("lock", Palette.Muted, 48), lockedText).Tinted(Palette.Sand).Node
                .Named("Lock").High(Metrics.ButtonHeight).Hidden(),
            LockedText = lockedText,
            NotifyIcon = Ui.NewDot(),
            TurnTag = TurnTagFor(),
        };
        entry.With(new Box(Palette.Paper, Metrics.Corner), new Column { Spacing = 8, Padding = 16 });
        return entry.Named(game.Id).Holding(
            entry.Picture.Holding(entry.TurnTag),
            Ui.Strong(game.Title, 40).High(64),
            Ui.Caption($"{game.Title}.Blurb").Aligned(Anchor.Top).Growing(),
            entry.PlayButton,
            entry.LockedOverlay,
            entry.NotifyIcon);
    }

    static Node TurnTagFor() =>
        new Box(Palette.Amber, Box.Round).Named("Your Turn").High(56).Pivoted(Anchor.TopLeft).Pinned(Anchor.TopLeft, -6, 12)
            .Turned(-6).With(new Row { Spacing = 6, Padding = new Edges(18, 0), FitsWidth = true })
            .Holding(Ui.Icon("star", 36), Ui.Strong("Minigames.YourTurn", 30).Tinted(Palette.Ink)).Node.Hidden();

    /// <summary>
    /// Binds a function, not a finished string, so the term is looked up each time the binding is
    /// evaluated. The cost is captured: a changed cost needs another call. A cost of 5 puts 5 where
    /// the term has %c.
    /// </summary>
    public void SetCost(IdleNumber cost) => CostText.Bind(() => Loc.Get("Minigames.Play").Replace("%c", $"{cost}"));

    public void Unlock()
    {
        SetLocked(false);
        NotifyIcon.Refresh(MinigameId);
    }

    /// <summary>Shows the tag while it is this game's turn, unless its dot already says that it is new.</summary>
    public void ShowTurn(bool isTurn) => TurnTag.IsActive = isTurn && !NotifyIcon.Node.IsActive;

    /// <summary>
    /// Clears the tag and the dot as well as the button, so a locked card does not call for
    /// attention. ShowTurn tests the dot alone, not the lock, so pass it true only for an open
    /// game.
    /// </summary>
    public void Lock(int reqLevel)
    {
        SetLocked(true);
        TurnTag.IsActive = false;
        NotifyIcon.ForceHide();
        LockedText.Bind(() => Loc.Format("MiniGame.Locked", LevelManager.Instance.GetLockMessage(reqLevel, Loc.Get("MiniGame"))));
    }

    /// <summary>
    /// Only animates the button as a refusal; the card's state stays as it was.
    /// </summary>
    public void InvalidPlay() => SimpleAnimation.Invalid(PlayButton);

    /// <summary>
    /// The handler is read at the press, not here, so OnPlayClicked may be set or replaced after
    /// creation. While it is null a press does nothing.
    /// </summary>
    protected override void OnCreate() => PlayButton.Clicked += () => OnPlayClicked?.Invoke(this);

    void SetLocked(bool isLocked)
    {
        (LockedOverlay.IsActive, PlayButton.Node.IsActive) = (isLocked, !isLocked);
        Picture.SetGrey(isLocked);
    }
}
