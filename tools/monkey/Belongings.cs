using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>What a player has, in the terms that no restart may lessen.</summary>
sealed record Belongings(long FirstSession, long PlayTime, IdleNumber BaseXp, int PetLevels, int Upgrades, int Pets,
    int Outfits, int Songs, int Episodes, IReadOnlyDictionary<Currency, IdleNumber> Balances)
{
    public static Belongings Of(SaveData save)
    {
        var rooms = save.RoomData;
        return new Belongings(
            save.UtcFirstSession,
            save.PlayTime,
            save.Level.BaseXp,
            rooms.Sum(room => room.AnimalLevels.Sum()),
            rooms.Sum(room => room.Upgrades.Count),
            rooms.Sum(room => room.BoughtAnimals.Count) + save.SharedBoughtAnimals.Count,
            rooms.Sum(room => room.BoughtSkins.Count) + save.SharedBoughtSkins.Count,
            save.UnlockedSongs.Count,
            save.StoryData.CompletedEpisodes.Count,
            BalancesOf(save));
    }

    /// <summary>Each currency's balance and pool, summed over the rooms that hold it.</summary>
    public static Dictionary<Currency, IdleNumber> BalancesOf(SaveData save) =>
        Enum.GetValues<Currency>().ToDictionary(currency => currency, currency => Records(save)
            .Where(record => record.type == currency).Select(record => record.amount + record.extra).Sum());

    public static IEnumerable<SaveData.CurrencyData> Records(SaveData save) =>
        save.RoomData.SelectMany(room => room.CurrencyData).Concat(save.SharedCurrencyData);

    /// <summary>What this has less of than <paramref name="before"/>, allowing each balance what was spent since.</summary>
    public IEnumerable<string> Losses(Belongings before, IReadOnlyDictionary<Currency, IdleNumber> spent)
    {
        // A save that has none yet gets one at its first load, and keeps it from its next save on.
        if (before.FirstSession != 0 && FirstSession != before.FirstSession) yield return $"the first session moved from {before.FirstSession} to {FirstSession}";

        (string Name, double Now, double Then)[] counts =
        [
            ("play time", PlayTime, before.PlayTime), ("pet levels", PetLevels, before.PetLevels),
            ("upgrades", Upgrades, before.Upgrades), ("pets", Pets, before.Pets), ("outfits", Outfits, before.Outfits),
            ("songs", Songs, before.Songs), ("episodes", Episodes, before.Episodes),
        ];
        foreach (var (name, now, then) in counts.Where(count => count.Now < count.Then)) yield return $"{name} fell from {then} to {now}";

        if (BaseXp < before.BaseXp) yield return $"the XP given fell from {before.BaseXp} to {BaseXp}";
        foreach (var (currency, then) in before.Balances)
        {
            var least = then - spent.GetValueOrDefault(currency);
            if (Balances[currency] < least) yield return $"the {currency} balance fell from {then} to {Balances[currency]}";
        }
    }
}
