using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Sells one room's furniture, piece after piece in the order of the table.</summary>
public sealed class UpgradesManager : BaseBehaviour
{
    /// <summary>The save variable that is present while a bought piece waits to be placed.</summary>
    public const string VAR_HOLD_UPGRADE = "UpgradesManager.HoldUpgrade";

    const float SmallPiece = 150, BigPiece = 420;

    QuickUpgradeData? _offer;

    public required IReadOnlyList<UpgradeDefinition> Upgrades { get; init; }
    public required AnimationEffect PoofAnimationEffect { get; init; }

    // By place: it is asked after every gain, and a list seen as read-only hands out its enumerator boxed.
    UpgradeDefinition? Next
    {
        get
        {
            for (var i = 0; i < Upgrades.Count; i++)
            {
                if (!Upgrades[i].IsBought) return Upgrades[i];
            }

            return null;
        }
    }

    /// <summary>The id of a room's n-th piece, counted from 1.</summary>
    public static string IdOf(int number, int room) => room == 1 ? $"Upgrade {number}" : $"Upgrade {number}-{room}";

    public static Node Build(RoomArt art, int room)
    {
        var ids = Enumerable.Range(1, int.MaxValue).Select(number => IdOf(number, room)).TakeWhile(art.Roles.Contains);
        var manager = new UpgradesManager { Upgrades = [.. ids.Select(Piece)], PoofAnimationEffect = Effects.Poof() };
        return manager.Node.Holding([.. manager.Upgrades, .. manager.Upgrades.Select(Company), manager.PoofAnimationEffect]);

        UpgradeDefinition Piece(string id)
        {
            var picture = art.Picture(id).Hidden();
            var size = Math.Max(picture.Node.Size.X, picture.Node.Size.Y) switch
            {
                < SmallPiece => AnimationEffect.EffectSize.Small,
                > BigPiece => AnimationEffect.EffectSize.Big,
                _ => AnimationEffect.EffectSize.Medium,
            };
            return picture.Node.Attach(new UpgradeDefinition { Renderer = picture, PoofSize = size });
        }

        Node Company(UpgradeDefinition piece)
        {
            var company = art.Company(piece.Node.Name).Hidden();
            return company.With(new TriggerOnUpgrade
            {
                TargetUpgrade = piece.Node,
                OnUpgradeOn = () => company.IsActive = true,
                OnUpgradeOff = () => company.IsActive = false,
            });
        }
    }

    protected override void RegisterEvents()
    {
        HubEvents.UnlockRoomUpgrade += UpgradeButtonClicked;
        HubEvents.GetRoomUpgradeIcon += OnGetUpgradeIcon;
        HubEvents.GetRoomUpgradeRenderer += OnGetUpgradeRenderer;
        HubEvents.RoomUpgradeComplete += OnPlayUpgradePoof;
        HubEvents.GetAvailableQuickUpgrade += GetAvailableQuickUpgrade;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.UnlockRoomUpgrade -= UpgradeButtonClicked;
        HubEvents.GetRoomUpgradeIcon -= OnGetUpgradeIcon;
        HubEvents.GetRoomUpgradeRenderer -= OnGetUpgradeRenderer;
        HubEvents.RoomUpgradeComplete -= OnPlayUpgradePoof;
        HubEvents.GetAvailableQuickUpgrade -= GetAvailableQuickUpgrade;
    }

    Sprite? OnGetUpgradeIcon(int index) => Upgrades.ElementAtOrDefault(index)?.GetIcon();

    Image? OnGetUpgradeRenderer(int index) => Upgrades.ElementAtOrDefault(index)?.Renderer;

    void UpgradeButtonClicked()
    {
        if (Next is { } upgrade) UnlockUpgrade(upgrade);
    }

    void UnlockUpgrade(UpgradeDefinition upgrade)
    {
        // An offer may have outlived its piece's purchase, or its room.
        if (IsDestroyed || upgrade.IsBought) return;

        var (id, price) = (upgrade.Node.Name, upgrade.Price);
        if (!Wallet.CanAfford(price.Currency, price.Amount))
        {
            HubEvents.RoomUpgradeRefused?.Invoke(id);
            return;
        }

        // Recorded before it is paid for, so that whoever hears of the payment already sees the next piece on offer.
        SaveData.GetCurrentRoomData().Upgrades.Add(id);
        Wallet.Add(price.Currency, -price.Amount);
        LevelManager.Instance.AddTempXp(upgrade.Definition);
        upgrade.Unlock();
        HubEvents.RoomUpgradeUnlocked?.Invoke(id);
    }

    void OnPlayUpgradePoof()
    {
        if (Upgrades.TakeWhile(upgrade => upgrade.IsBought).LastOrDefault() is not { } placed) return;
        PoofAnimationEffect.Play(placed.Node.WorldRect.Center, placed.PoofSize, placed.Node.EffectiveOrder);
        SimpleAnimation.BumpSlow(placed);
    }

    // Asked after every gain: the offer is made again only for another piece, and nothing is captured until then.
    QuickUpgradeData? GetAvailableQuickUpgrade(IdleNumber coins)
    {
        if (Next is not { } next || coins < next.Price.Amount) return null;
        if (_offer?.Id != next.Node.Name) _offer = Offer(next);
        return _offer;
    }

    QuickUpgradeData Offer(UpgradeDefinition piece)
    {
        var number = Upgrades.TakeWhile(upgrade => upgrade != piece).Count() + 1;
        return new(QuickUpgradeType.Room, piece.Node.Name, piece.Price.Amount, () => UnlockUpgrade(piece), number);
    }
}
