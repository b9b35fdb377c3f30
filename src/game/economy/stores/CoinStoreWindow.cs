using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Coin packs, and free coins on a timer. Every amount is so many seconds of the room's base income.</summary>
public sealed class CoinStoreWindow() : PackStoreWindow(Currency.Coin, StoreItem.ItemType.Coin)
{
    public const string FreeCoinsClaimTimestamp = "CoinStore_FreeCoinsClaimTimestamp";
    public const string NotificationId = "CoinStore_ClaimNotification";

    /// <summary>How long the free coins wait before the player is reminded of them.</summary>
    const long ReminderSeconds = 10800;

    /// <summary>The packs come back where the panel's buttons were: a double click must not buy one.</summary>
    const float ShelfFadeSeconds = 0.4f;

    readonly Group _shelves = new();
    IdleNumber _reward;

    public required StoreItem FreePack { get; init; }

    /// <summary>Stands in for the free pack, so that the shelves stay where they are, and says when it is back.</summary>
    public required Node RefillRow { get; init; }

    public required Text RefillText { get; init; }

    public required DoubleCoinsPanel DoubleCoinsPanel { get; init; }
    public string NotificationTitle { get; init; } = "Notification.Title.FreeCoins";
    public string NotificationText { get; init; } = "Notification.Text.FreeCoins";

    protected override IdleNumber Unit => Wallet.BaseIncome;

    /// <summary>Milliseconds until the free coins are back.</summary>
    long RefillWait =>
        EncryptUtils.DecodeTimeStamp(SaveData.GetVariable(FreeCoinsClaimTimestamp)) + FreeCoins("Cooldown") * 1000L
        - DateTimeUtils.TimeStamp;

    public static WindowView Build()
    {
        var store = new CoinStoreWindow
        {
            VariableIds = ["CoinPurse", "CoinPig", "CoinChest"],
            Icons = ["Store/coins-2", "Store/coins-3", "Store/coins-4"],
            FreePack = StoreItem.Build("CoinSaucer", StoreItem.ItemType.CoinFree, Currency.Coin),
            RefillRow = EmptySaucer(out var refill),
            RefillText = refill,
            DoubleCoinsPanel = DoubleCoinsPanel.Build(),
        };
        store.FreePack.Row.Icon.Holding(Effects.Sparkles(rate: 4, isPlaying: true).Filling());

        return Stores.Shopfront(Currency.Coin, store,
            store.List.With(store._shelves).Holding(store.FreePack, store.RefillRow), store.DoubleCoinsPanel);
    }

    /// <summary>The free pack's shelf while it is away: the saucer in grey, the wait, and a clock.</summary>
    static Node EmptySaucer(out Text line)
    {
        var saucer = new Image("Store/coins-1").Sized(168).At(0, 18);
        saucer.SetGrey(true);
        line = Ui.Caption().Named("Refill").Aligned(Anchor.Left);
        var words = Ui.Column(4, Ui.Strong("Store.CoinFree.Title").Tinted(Palette.Muted).Aligned(Anchor.Left), line).Growing();
        var clock = new Box(Palette.Sand, Box.Round).Sized(112).Holding(Ui.Icon("clock", 80));
        return Ui.ListRow(new Box(Palette.Cream.WithAlpha(0.6f), 24).Sized(184, 176).Holding(saucer), words, clock)
            .Named("Refill Row").High(StoreRow.Height).Node;
    }

    public override void ShowListPanel()
    {
        base.ShowListPanel();
        DoubleCoinsPanel.Hide();
    }

    public override void ShowDoubleCoinsPanel()
    {
        base.ShowDoubleCoinsPanel();
        DoubleCoinsPanel.Show();
    }

    protected override void Credit(IdleNumber amount) => Wallet.Add(Currency.Coin, amount);

    protected override void RegisterEvents()
    {
        AppEvents.OneSecondTick += CountDown;
        FreePack.Row.Button.Clicked += FreePackClickCallback;
        DoubleCoinsPanel.OnConfirm = ClaimMultiplied;
        DoubleCoinsPanel.OnRefuse = () => Claim(_reward);
    }

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= CountDown;

    protected override bool CanShow()
    {
        _reward = FreeCoins("Amount") * Unit;
        FreePack.Set(_reward, Loc.Get("FreePack.Free"), Sprite.Load("Store/coins-1"));
        RefreshAvailability();
        return base.CanShow();
    }

    int FreeCoins(string name) => Definitions.GetVariable($"CoinStore_FreeCoins{name}").Int;

    void RefreshAvailability()
    {
        var isReady = RefillWait <= 0;
        FreePack.SetActive(isReady);
        RefillText.Bind(RefillLine);
        RefillRow.IsActive = !isReady;
    }

    // Only the line keeps time. The pack itself is put out when the store opens.
    void CountDown()
    {
        if (RefillText.IsLive) RefillText.Bind(RefillLine);
    }

    string RefillLine() => RefillWait is > 0 and var wait
        ? Loc.Format("Store.CoinFree.Refill", NumberUtils.FormatToTimer(wait))
        : Loc.Get("Store.CoinFree.Refilled");

    void FreePackClickCallback()
    {
        ShowDoubleCoinsPanel();
        DoubleCoinsPanel.Set($"{FreeCoins("GemMultiplier")}", FreeCoins("GemCost"));
        DoubleCoinsPanel.Compare(_reward, _reward * FreeCoins("GemMultiplier"));
    }

    void ClaimMultiplied()
    {
        if (Wallet.TrySpend(Currency.Gem, FreeCoins("GemCost"))) Claim(_reward * FreeCoins("GemMultiplier"));
        else DoubleCoinsPanel.Invalid();
    }

    void Claim(IdleNumber amount)
    {
        Wallet.Claim(Currency.Coin, amount, FreePack);
        SaveData.SetVariable(FreeCoinsClaimTimestamp, EncryptUtils.EncodeTimeStamp(DateTimeUtils.TimeStamp));
        RefreshAvailability();
        LocalNotificationManager.Instance.ScheduleNotification(
            NotificationId, Loc.Get(NotificationTitle), Loc.Get(NotificationText), FreeCoins("Cooldown") + ReminderSeconds);

        ShowListPanel();
        _shelves.Alpha = 0;
        _shelves.TakesPointer = false;
        _shelves.FadeTo(1, ShelfFadeSeconds).Then(() => _shelves.TakesPointer = true);
    }
}
