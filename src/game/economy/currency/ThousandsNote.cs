using System.Globalization;
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// Says once, the first time the coins run past a thousand in play, the next piece costs as much or a game's prize comes to as
/// much, how the counter writes large amounts: "A is a thousand: 1.263A = 1,263 coins", with the amount in question, and once
/// more when they run past a million, where the B begins. It says so on whichever coin counter is in view, the room's or a
/// game's. In the room the note stands where the income does, which steps aside for it a while.
/// </summary>
public sealed class ThousandsNote : BaseBehaviour
{
    public const string SaveKey = "Counter.ThousandsExplained", MillionsKey = "Counter.MillionsExplained";

    /// <summary>How long the note stays before the income comes back.</summary>
    public const float Seconds = 9;

    // Where each letter begins, and the example that shows it, held still where the balance would run on as coins fly in.
    // The example is also written as so many of the letter before: 1,500 coins, or 1,500A.
    static readonly (IdleNumber Mark, string Key, string Term, IdleNumber Example, string Before)[] Steps =
    [
        (1000, SaveKey, "Counter.Coin.Thousands", 1500, ""),
        ("1B", MillionsKey, "Counter.Coin.Millions", "1.5B", "A"),
    ];

    Tween? _showing;
    Func<string>? _line;
    IdleNumber? _nextPrice;
    (int Room, int Bought) _pricedFor = (-1, -1);
    bool _isHubShown = true;

    // Only a balance that runs past a mark while the player looks is news: one who came back to more knows the letter already.
    readonly bool[] _hasBeenBelow = new bool[Steps.Length];

    public required Text Note { get; init; }

    /// <summary>What steps aside while the note is up, if anything.</summary>
    public Node? Income { get; init; }

    /// <summary>Whether it is the room's counter, which is out of view while a game is, rather than a game's own.</summary>
    public bool IsInHub { get; init; } = true;

    /// <summary>Raised by whatever shows an amount of coins outside the counters, such as a game's prize.</summary>
    public static event Action<IdleNumber>? AmountShown;

    public static void Showing(IdleNumber coins) => AmountShown?.Invoke(coins);

    /// <summary>A whole number as this language groups its digits: "1,024" and "1.024.000", or "1024" and "1 024 000".</summary>
    public static string Whole(double amount)
    {
        var digits = Math.Round(amount, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);
        var (separator, from) = (Loc.Get("Number.Group"), int.Parse(Loc.Get("Number.GroupFrom"), CultureInfo.InvariantCulture));
        if (digits.Length < from) return digits;
        for (var at = digits.Length - 3; at > 0; at -= 3) digits = digits.Insert(at, separator);
        return digits;
    }

    protected override void RegisterEvents()
    {
        HubEvents.AddCurrency += Heard;
        AmountShown += Seen;
        if (IsInHub) RoomEvents.ShowHubs += HubShown;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.AddCurrency -= Heard;
        AmountShown -= Seen;
        if (IsInHub) RoomEvents.ShowHubs -= HubShown;
        _showing?.Kill();
    }

    protected override void OnLoadingCompleted()
    {
        Note.Node.IsActive = false;
        Heard(Currency.Coin, 0);
    }

    // A game's prize comes while the hub is away, and a game may open while the note is up: either way it waits for the
    // room to be seen again, and says it whole.
    void HubShown(bool isShown)
    {
        _isHubShown = isShown;
        if (!isShown && _showing is not null)
        {
            _showing.Kill();
            _showing = null;
            StepAside();
        }

        if (isShown && IsLoadingCompleted) Heard(Currency.Coin, 0);
    }

    void Heard(Currency currency, IdleNumber amount)
    {
        if (currency != Currency.Coin || !_isHubShown) return;
        if (_showing is not null)
        {
            if (_line is not null) Note.Bind(_line);
            return;
        }

        var coins = Wallet.Amount(Currency.Coin);
        for (var step = 0; step < Steps.Length; step++)
        {
            if (coins < Steps[step].Mark) _hasBeenBelow[step] = true;
            else if (_hasBeenBelow[step] && SaveData.GetVariable(Steps[step].Key) is null)
            {
                Show(step, () => Wallet.Amount(Currency.Coin).Shown);
                return;
            }
        }

        // The next piece's price is often the first amount in thousands that a new player meets.
        if (IsInHub && _hasBeenBelow[0] && SaveData.GetVariable(SaveKey) is null && NextPiecePrice() is { } price && price >= Steps[0].Mark)
            ShowPrice(0, price);
    }

    // Apart, so that the closure is made only for the note, and not at every gain.
    void ShowPrice(int step, IdleNumber price) => Show(step, () => price.Shown);

    // A prize in thousands is news in itself, however many coins the counter holds.
    void Seen(IdleNumber coins)
    {
        if (!_isHubShown || _showing is not null || !IsLoadingCompleted) return;
        for (var step = 0; step < Steps.Length && coins >= Steps[step].Mark; step++)
        {
            if (SaveData.GetVariable(Steps[step].Key) is not null) continue;
            ShowPrice(step, coins);
            return;
        }
    }

    // Asked at every gain, so it is looked up again only when a piece has been bought or the room has changed.
    IdleNumber? NextPiecePrice()
    {
        var (room, bought) = (SaveData.CurrentRoom, SaveData.GetCurrentRoomData().Upgrades.Count);
        if ((room, bought) == _pricedFor) return _nextPrice;
        _pricedFor = (room, bought);
        return _nextPrice = PriceOfPiece(room, bought);
    }

    // Apart, so that the closure over the room is made only when the price is looked up.
    IdleNumber? PriceOfPiece(int room, int index) =>
        Definitions.RoomUpgrades.Where(row => row.Room == room).ElementAtOrDefault(index)?.GetPrice(0);

    // Apart, so that the closure is made only for the note, and not at every gain. The example is the amount that it speaks of,
    // a balance that runs on as the counter beside it does: "1.263A = 1,263 coins" says at once that the decimals are coins,
    // and not parts of one.
    void Show(int step, Func<IdleNumber> amount)
    {
        var (mark, key, term, fallback, before) = Steps[step];
        _line = () =>
        {
            var example = amount() is var seen && seen.Exp == mark.Exp ? seen : fallback;
            return Loc.Format(term, example, Whole(example.ToDouble() / (before == "" ? 1 : 1000)) + before);
        };
        Note.Bind(_line);
        Note.Node.IsActive = true;
        Income?.IsActive = false;
        SimpleAnimation.Create(Note);
        _showing = DelayedCall.To(() => Done(key), Seconds).OwnedBy(this);
    }

    void Done(string key)
    {
        _showing = null;
        SaveData.SetVariable(key, "1");
        StepAside();
    }

    void StepAside()
    {
        Note.Node.IsActive = false;
        Income?.IsActive = true;
    }
}
