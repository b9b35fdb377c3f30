using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>
/// The monkey's books: what the last save held, what was spent since, and how far the clock has gone since time away was
/// last claimed. Each restart is weighed against them, and each move of the clock against the time away that it pays.
/// </summary>
sealed class Ledger
{
    /// <summary>Time away is counted in whole seconds, and a frame may fall either side of one.</summary>
    const double SlackSeconds = 2;

    readonly Pilot _game;
    readonly Dictionary<Currency, IdleNumber> _spentSinceSave = [];
    Dictionary<Currency, IdleNumber> _balances = [];
    DateTime _clock;
    long _lastSave;
    int _pending;

    // Seconds by the clock since time away was last claimed, in play and as of the last save.
    double _sinceClaim, _sinceClaimAtSave, _sinceSave;

    public Ledger(Pilot game)
    {
        _game = game;
        Reset();
    }

    static SaveData Save => App.CurrentSave;

    static int PendingSeconds => Save.GetNumber<int>(OfflineIncomeManager.VAR_TOTAL_TIME);

    /// <summary>After every step of play.</summary>
    public void Observe()
    {
        foreach (var record in Belongings.Records(Save).Where(record => !IsSound(record.amount) || !IsSound(record.extra)))
            throw new PilotException($"The {record.type} balance is {record.amount}, with {record.extra} extra.");

        var balances = Belongings.BalancesOf(Save);
        foreach (var (currency, amount) in balances)
        {
            var fall = _balances.GetValueOrDefault(currency, amount) - amount;
            if (fall > 0) _spentSinceSave[currency] = _spentSinceSave.GetValueOrDefault(currency) + fall;
        }

        _balances = balances;
        FollowTheClock();
        if (Save.UtcDateTimeTick != _lastSave) Saved();
    }

    /// <summary>Weighs a restart against the save that it had to load: after a quit its own, after a crash the last one.</summary>
    public void Restart(bool crash, TimeSpan away)
    {
        var live = Belongings.Of(Save);
        Belongings? saved = null;
        _game.Reboot(away, crash, meanwhile: () =>
            saved = _game.Host.Files.Exists(Constants.SaveFileName)
                ? SavesOnDisk.Parse(_game.Host.Files.ReadText(Constants.SaveFileName)) is { } save ? Belongings.Of(save) : null
                : null);
        _game.RunUntil(() => App.Current.IsLoadingCompleted);
        if (saved is null) throw new PilotException("No save that reads was left on the disk.");

        var now = Belongings.Of(Save);
        var losses = crash ? now.Losses(saved, _spentSinceSave) : now.Losses(live, new Dictionary<Currency, IdleNumber>());
        if (losses.FirstOrDefault() is { } loss) throw new PilotException($"After a {(crash ? "crash" : "quit")}, {loss}.");

        // The game counts time away from the last save, so whatever was claimed since is owed again.
        if (crash) _sinceClaim = _sinceClaimAtSave + _sinceSave;
        _sinceClaim += Math.Max(0, (_game.Host.UtcNow - _clock).TotalSeconds);
        Reset();
        CheckTimeAway();
    }

    /// <summary>After a move of the clock: the time away that is owed is no more than the clock has gone, and its pay is capped.</summary>
    public void CheckTimeAway()
    {
        FollowTheClock();
        var pending = PendingSeconds;
        if (pending < 0) throw new PilotException($"The time away is {pending} s.");
        if (pending > _sinceClaim + SlackSeconds)
            throw new PilotException($"{pending} s of time away are owed, where the clock has gone {_sinceClaim:0} s since the last claim.");

        var manager = OfflineIncomeManager.Instance;
        if (!manager.GetData(pending, out var pay) || !manager.GetData(int.MaxValue, out var most)) return;
        if (pay.CoinIncome < 0 || pay.EnergyIncome < 0)
            throw new PilotException($"Time away pays {pay.CoinIncome} coins and {pay.EnergyIncome} energy.");
        if (pay.CoinIncome > most.CoinIncome || pay.EnergyIncome > most.EnergyIncome)
            throw new PilotException($"{pending} s away pay {pay.CoinIncome} coins, beyond the cap of {most.CoinIncome}.");
    }

    static bool IsSound(IdleNumber amount) => double.IsFinite(amount.Value) && amount >= 0;

    /// <summary>A new run starts its books from what it loaded.</summary>
    void Reset()
    {
        _balances = Belongings.BalancesOf(Save);
        _spentSinceSave.Clear();
        (_lastSave, _pending, _clock) = (Save.UtcDateTimeTick, PendingSeconds, _game.Host.UtcNow);
        (_sinceClaimAtSave, _sinceSave) = (_sinceClaim, 0);
    }

    /// <summary>A save was made in the last step, at the time that it bears.</summary>
    void Saved()
    {
        _lastSave = Save.UtcDateTimeTick;
        _spentSinceSave.Clear();
        _sinceSave = Math.Max(0, (_game.Host.UtcNow - new DateTime(_lastSave, DateTimeKind.Utc)).TotalSeconds);
        _sinceClaimAtSave = Math.Max(0, _sinceClaim - _sinceSave);
    }

    void FollowTheClock()
    {
        var pending = PendingSeconds;
        if (pending < _pending) _sinceClaim = 0;
        _pending = pending;

        var gone = Math.Max(0, (_game.Host.UtcNow - _clock).TotalSeconds);
        _clock = _game.Host.UtcNow;
        _sinceClaim += gone;
        _sinceSave += gone;
    }
}
