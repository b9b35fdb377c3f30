/*
 * Pays out currencies when an equipped pet is tapped, then makes the player wait before it pays
 * again. Refresh compares the save with the last known state; once the pet is equipped, it loads
 * the definition and listens to the one-second tick, which counts _cooldown down. At zero an event
 * has Animals show the bubble. A tap then restarts the wait, hides the bubble and raises
 * CurrencyClaimed with the totals from RollYield. Node.Name must be the pet's id, since save,
 * definitions and events look it up by that.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A pet in a room, on a node named after its row. On its furniture, it pays for a tap now and then.</summary>
public sealed class Animal : BaseBehaviour, IClickHandler
{
    const double SecondsBetweenUpgradeActs = 5;

    static readonly PerRun<List<Animal>> Registry = new(() => []);

    AnimalDefinition? _definition;
    /// <summary>
    /// Ticks left until a tap pays. It runs on below zero while the bubble waits, so readiness is
    /// &lt;= 0, not == 0.
    /// </summary>
    int _cooldown;
    bool _isEquipped;
    double _lastUpgradeAnimateTime;

    /// <summary>Every pet of the loaded room, on its furniture or not.</summary>
    public static IReadOnlyList<Animal> Animals => Registry.Value;

    public required ClickAnimate ClickAnimate { get; init; }
    public required Particles UpgradeEffect { get; init; }

    /// <summary>The bubble that shows while a tap would pay.</summary>
    public required Node Effect { get; init; }

    protected override void RegisterEvents()
    {
        Registry.Value.Add(this);
        RoomEvents.RoomLoadingComplete += Refresh;
        HubEvents.AnimalChanged += AnimalChangedCallback;
        HubEvents.AnimalUpgraded += AnimalUpgradedCallback;
    }

    protected override void UnRegisterEvents()
    {
        Registry.Value.Remove(this);
        RoomEvents.RoomLoadingComplete -= Refresh;
        HubEvents.AnimalChanged -= AnimalChangedCallback;
        HubEvents.AnimalUpgraded -= AnimalUpgradedCallback;
        AppEvents.OneSecondTick -= OnSecondTick;
    }

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (_definition is null || _cooldown > 0) return;

        ResetCooldown();
        HubEvents.UnsetAnimalClaimable?.Invoke(Node.Name);
        foreach (var (currency, total) in RollYield(_definition.Category))
        {
            if (total > 0) HubEvents.CurrencyClaimed?.Invoke(FlyingCurrencyType.Light, currency, total, this, false);
        }
    }

    static bool Rolls(int percent) => Rng.Range(1, 101) <= percent;

    /// <summary>One tap collects from all the room's pets of a category, though only one of them is on show.</summary>
    OrderedDictionary<Currency, IdleNumber> RollYield(string category)
    {
        // Both start at 0 because += on a missing key would throw; other currencies enter through
        // GetValueOrDefault.
        var totals = new OrderedDictionary<Currency, IdleNumber> { [Currency.Coin] = 0, [Currency.Energy] = 0 };
        foreach (var pet in Definitions.Animals.Where(pet => pet.Category == category && SaveData.IsAnimalUnlocked(pet.Id)))
        {
            var (level, gain) = (SaveData.GetAnimalLevel(pet.Id), pet.GainBalance);
            // A gain in coins multiplies the income: income 10 with gain 3 adds 30, while a pet
            // whose gain has no coins adds its plain 10.
            var factor = gain.AvailableCurrencies.Contains(Currency.Coin) ? gain.Evaluate(level) : 1;
            totals[Currency.Coin] += pet.IncomeBalance.Evaluate(level) * factor;

            if (gain.AvailableCurrencies.Contains(Currency.Energy) && Rolls(gain.Probability(Currency.Energy)))
                totals[Currency.Energy] += gain.Evaluate(Currency.Energy, level);

            foreach (var chance in RewardManager.GetRewardChances(pet.Id).Where(chance => Rolls(chance.Probability)))
                totals[chance.Currency] = totals.GetValueOrDefault(chance.Currency) + chance.Amount;
        }

        return totals;
    }

    void AnimalChangedCallback(string category, string animal) => Refresh();

    void Refresh()
    {
        var wasEquipped = _isEquipped;
        Node.IsActive = _isEquipped = SaveData.IsAnimalEquipped(Node.Name);
        // Without this, a repeated event would subscribe to the tick twice and the wait would run
        // at double speed.
        if (_isEquipped == wasEquipped) return;

        if (_isEquipped)
        {
            UpdateDefinition();
            return;
        }

        AppEvents.OneSecondTick -= OnSecondTick;
        ResetCooldown();
        HubEvents.UnsetAnimalClaimable?.Invoke(Node.Name);
    }

    void UpdateDefinition()
    {
        _definition = Definitions.GetSafe<AnimalDefinition>(Node.Name);
        ResetCooldown();
        AppEvents.OneSecondTick += OnSecondTick;
    }

    void ResetCooldown() => _cooldown = _definition?.Cooldown ?? _cooldown;

    void OnSecondTick()
    {
        // Equality raises the event once per wait: a cooldown of 3 ticks to 2, 1, 0, and the later
        // -1 is silent.
        if (--_cooldown == 0) HubEvents.SetAnimalClaimable?.Invoke(Node.Name);
    }

    void AnimalUpgradedCallback(AnimalDefinition definition)
    {
        if (definition.Id != _definition?.Id) return;

        // After an act at second 10, an upgrade at 12 is skipped without moving the stored time,
        // and one at 16 acts again.
        if (Time.Now - _lastUpgradeAnimateTime > SecondsBetweenUpgradeActs)
        {
            _lastUpgradeAnimateTime = Time.Now;
            ClickAnimate.PlayAnimation();
        }

        if (IsLive) UpgradeEffect.Play();
    }
}
