using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>What some time away has earned.</summary>
/// <param name="AdBonus">A share of the payout, as is <paramref name="GemBonus"/>.</param>
public readonly record struct OfflineIncomeData(
    int MinOfflineSeconds, int MaxOfflineSeconds, IdleNumber CoinIncome, IdleNumber EnergyIncome,
    float AdBonus, float GemBonus, int GemBonusCost);

/// <summary>
/// Counts time away and works out its pay. The time goes into the save the moment it is known and stays there until it is
/// claimed, so that however the game ends it is paid exactly once.
/// </summary>
public sealed class OfflineIncomeManager : BaseBehaviour
{
    public const string VAR_TOTAL_TIME = "OfflineIncome+TotalTime";

    /// <summary>A bonus's coin increase is written in so many parts of the pay, for each hour away.</summary>
    const double CoinIncreaseParts = 10_000;

    public static OfflineIncomeManager Instance => Singleton<OfflineIncomeManager>.Instance;

    /// <summary>The time away that has not been claimed yet.</summary>
    public int PendingSeconds => SaveData.GetNumber<int>(VAR_TOTAL_TIME);

    int MinOfflineTime => Tuning("MinOfflineTime");

    /// <summary>The bonuses of the furniture that is owned, in whichever room.</summary>
    IEnumerable<OfflineIncomeDefinition> OwnedBonuses =>
        Definitions.OfflineIncomes.Where(bonus => SaveData.RoomData.Exists(room => room.Upgrades.Contains(bonus.Upgrade)));

    /// <summary>The energy that an hour away brings, up to the most seconds that are paid for.</summary>
    // Asked every second by the energy counter while its bar is not full: loops, which make no garbage.
    public IdleNumber EnergyPerHour
    {
        get
        {
            var hourly = IdleNumber.Zero;
            foreach (var bonus in Definitions.OfflineIncomes)
            {
                if (IsOwned(bonus)) hourly += new IdleNumber(bonus.EnergyIncrease);
            }

            return hourly;
        }
    }

    bool IsOwned(OfflineIncomeDefinition bonus)
    {
        foreach (var room in SaveData.RoomData)
        {
            if (room.Upgrades.Contains(bonus.Upgrade)) return true;
        }

        return false;
    }

    /// <summary>The most seconds that are paid for.</summary>
    public int GetMaxOfflineTime() => Tuning("MaxOfflineTime") + OwnedBonuses.Sum(bonus => bonus.TimeIncrease);

    /// <summary>False for a time too short to be worth a welcome.</summary>
    public bool GetData(int offlineSeconds, out OfflineIncomeData data)
    {
        Log.Info($"OfflineIncomeManager::GetData -- seconds:{offlineSeconds}");
        data = default;
        if (offlineSeconds < MinOfflineTime) return false;

        var cap = GetMaxOfflineTime();
        var seconds = Math.Min(offlineSeconds, cap);
        IdleNumber hours = seconds / 60f / 60f;
        var earned = Wallet.BaseIncome * seconds * (Tuning("IncomeMultiplier") / 100.0);

        data = new OfflineIncomeData(
            MinOfflineTime,
            cap,
            CoinIncome: earned + OwnedBonuses.Select(bonus => hours * (bonus.CoinIncrease / CoinIncreaseParts) * earned).Sum(),
            EnergyIncome: OwnedBonuses.Select(bonus => hours * new IdleNumber(bonus.EnergyIncrease)).Sum(),
            AdBonus: Tuning("IncomeAdBonus") / 100f,
            GemBonus: Tuning("IncomeGemBonus") / 100f,
            GemBonusCost: Tuning("IncomeGemCost"));
        return true;
    }

    protected override void RegisterEvents()
    {
        Singleton<OfflineIncomeManager>.Instance = this;
        AppEvents.OfflineTimeEnded += Keep;
    }

    protected override void UnRegisterEvents() => AppEvents.OfflineTimeEnded -= Keep;

    int Tuning(string name) => Definitions.GetVariable($"OfflineIncome_{name}").Int;

    void Keep(TimeSpan away)
    {
        var total = (int)Math.Min(PendingSeconds + Math.Max(0, away.TotalSeconds), int.MaxValue);
        if (total >= MinOfflineTime) SaveData.SetVariable(VAR_TOTAL_TIME, $"{total}");
    }
}
