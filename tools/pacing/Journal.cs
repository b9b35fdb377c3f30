using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <param name="At">Since the game was first started, by the wall clock.</param>
/// <param name="Takings">Seconds of base income that the play paid.</param>
sealed record Play(string Game, TimeSpan At, TimeSpan Length, double Energy, double Takings);

/// <summary>A stretch in which the player bought, claimed and played nothing. Patting a pet does not end one.</summary>
sealed record Lull(TimeSpan At, TimeSpan Length);

/// <summary>The first hour, or one visit.</summary>
sealed record Sitting(TimeSpan At)
{
    public List<Milestone> News { get; } = [];
    public List<Play> Plays { get; } = [];
    public List<Lull> Lulls { get; } = [];
    public HashSet<Currency> Earned { get; } = [];
    public HashSet<Currency> Spent { get; } = [];
    public int Purchases { get; set; }

    /// <summary>What there was to play with after the welcome.</summary>
    public IdleNumber Energy { get; set; }

    /// <summary>Coins a second as it ended.</summary>
    public IdleNumber Income { get; set; }

    /// <summary>
    /// The room it ended in, and the levels of that room's pets added up as it began (none if it began in another) and as it
    /// ended.
    /// </summary>
    public (int Room, int From, int To) PetLevels { get; set; }

    /// <summary>Gems and story tokens in hand as it ended.</summary>
    public (IdleNumber Gems, IdleNumber Tokens) Held { get; set; }
}

/// <summary>What happened to a player, and when. It only watches.</summary>
sealed class Journal(HeadlessHost host)
{
    readonly DateTime _start = host.UtcNow;
    readonly Dictionary<Milestone, TimeSpan> _reached = [];
    TimeSpan _idleSince;

    public List<Sitting> Sittings { get; } = [];
    public List<Milestone> Missing { get; } = [.. Milestone.All(Definitions.ReadShipped())];
    public IReadOnlyDictionary<Milestone, TimeSpan> Reached => _reached;
    public TimeSpan? TutorialEnd { get; set; }
    public TimeSpan? FirstPurchase { get; private set; }

    public TimeSpan Now => host.UtcNow - _start;
    public Sitting Current => Sittings[^1];

    public void BeginSitting()
    {
        Sittings.Add(new Sitting(_idleSince = Now) { PetLevels = (Room.Id, PetLevelsHere, 0) });
        HubEvents.AddCurrency += Count;
        HubEvents.AddCurrencyTotal += Count;
        HubEvents.AddExtraCurrency += Count;
        AppEvents.OneSecondTick += LookForNews;
    }

    public void EndSitting()
    {
        NoteDeed(Now);
        LookForNews();
        Current.Income = Wallet.BaseIncome;
        Current.PetLevels = Current.PetLevels.Room == Room.Id
            ? Current.PetLevels with { To = PetLevelsHere }
            : (Room.Id, 0, PetLevelsHere);
        Current.Held = (Wallet.Total(Currency.Gem), Wallet.Total(Currency.Story));
        HubEvents.AddCurrency -= Count;
        HubEvents.AddCurrencyTotal -= Count;
        HubEvents.AddExtraCurrency -= Count;
        AppEvents.OneSecondTick -= LookForNews;
    }

    /// <summary>The player has been busy from a moment until now.</summary>
    public void NoteDeed(TimeSpan since)
    {
        Current.Lulls.Add(new Lull(_idleSince, since - _idleSince));
        _idleSince = Now;
    }

    static SaveData.RoomSaveData Room => App.CurrentSave.GetCurrentRoomData();

    static int PetLevelsHere => Room.AnimalLevels.Sum();

    void Count(Currency currency, IdleNumber amount)
    {
        if (amount > 0) Current.Earned.Add(currency);
        if (amount >= 0) return;
        FirstPurchase ??= Now;
        Current.Spent.Add(currency);
        if (currency == Currency.Coin) Current.Purchases++;
    }

    void LookForNews()
    {
        foreach (var news in Missing.FindAll(milestone => milestone.IsReached(App.CurrentSave)))
        {
            Missing.Remove(news);
            _reached[Current.News.Added(news)] = Now;
        }
    }
}
