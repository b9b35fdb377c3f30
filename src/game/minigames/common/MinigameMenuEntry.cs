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

    public Action<MinigameMenuEntry>? OnPlayClicked { get; set; }

    public static MinigameMenuEntry Build(string minigameId, string sceneName, string picture, string titleTerm)
    {
        var cost = Ui.Strong();
        var lockedText = Ui.Caption().Tinted(Palette.Ink).Aligned(Anchor.Left).Growing();
        var entry = new MinigameMenuEntry
        {
            MinigameId = minigameId,
            SceneName = sceneName,
            PlayButton = Ui.Button("Play Game", Tone.Play, cost),
            CostText = cost,
            Picture = new Image($"Minigames/Menu/{picture}").Sized(394, 296),
            LockedOverlay = Ui.ListRow(Ui.Glyph("lock", Palette.Muted, 48), lockedText).Tinted(Palette.Sand).Node
                .Named("Lock").High(Metrics.ButtonHeight).Hidden(),
            LockedText = lockedText,
            NotifyIcon = Ui.NewDot(),
        };
        entry.With(new Box(Palette.Paper, Metrics.Corner), new Column { Spacing = 8, Padding = 16 });
        return entry.Named(minigameId).Holding(
            entry.Picture,
            Ui.Strong(titleTerm, 40).High(64),
            Ui.Caption($"{titleTerm}.Blurb").Aligned(Anchor.Top).Growing(),
            entry.PlayButton,
            entry.LockedOverlay,
            entry.NotifyIcon);
    }

    public void SetCost(IdleNumber cost) => CostText.Bind(() => Loc.Get("Minigames.Play").Replace("%c", $"{cost}"));

    public void Unlock()
    {
        SetLocked(false);
        NotifyIcon.Refresh(MinigameId);
    }

    public void Lock(int reqLevel)
    {
        SetLocked(true);
        NotifyIcon.ForceHide();
        LockedText.Bind(() => Loc.Format("MiniGame.Locked", LevelManager.Instance.GetLockMessage(reqLevel, Loc.Get("MiniGame"))));
    }

    public void InvalidPlay() => SimpleAnimation.Invalid(PlayButton);

    protected override void OnCreate() => PlayButton.Clicked += () => OnPlayClicked?.Invoke(this);

    void SetLocked(bool isLocked)
    {
        (LockedOverlay.IsActive, PlayButton.Node.IsActive) = (isLocked, !isLocked);
        Picture.SetGrey(isLocked);
    }
}
