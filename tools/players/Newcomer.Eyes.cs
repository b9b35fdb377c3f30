using System.Text.RegularExpressions;
using Nooklane.Foundation;

namespace Nooklane.Tools;

// Once the hand has gone, the newcomer goes by what the room shows: a dot, a glow, a price, a number on a counter.
public sealed partial class Newcomer
{
    /// <summary>The things seen wearing a dot that have not been tried since, each with its mark.</summary>
    readonly HashSet<string> _remembered = [];

    /// <summary>
    /// The first amount that a label on or below the thing reads, as "12.48A" in "12.48A / 20", or "12,48A" in Spanish; zero if
    /// none.
    /// </summary>
    public IdleNumber Reads(string name) => game.IsOnScreen(name) && Amount().Match(game.Read(name)) is { Success: true } amount
        ? new(amount.Value.Replace(Loc.Numbers.NumberDecimalSeparator, ".", StringComparison.Ordinal))
        : default;

    /// <summary>
    /// What a counter along the top of the screen shows: "Coin", "Gem", "Energy" or "Story". What is kept over the balance
    /// stands under it as "+4", and counts too.
    /// </summary>
    public IdleNumber Counter(Currency currency)
    {
        var extra = $"{currency} Counter/Extra";
        var isKept = game.IsOnScreen(extra) && Kept().IsMatch(game.Read(extra));
        return Reads($"{currency} Counter/Amount") + (isKept ? Reads(extra) : default);
    }

    /// <summary>
    /// Whether the price on or below the thing is covered by the counter of the currency whose picture it shows: a pet may cost
    /// story tokens or gems, and a person does not pay for it with the coins that the same number would be in.
    /// </summary>
    public bool Covers(string name) => Reads(name) is var price && price > 0 && price <= Counter(CurrencyShown(name));

    /// <summary>The currency whose picture a label on or below the thing shows beside its number; coins if none.</summary>
    public Currency CurrencyShown(string name) => game.Find(name).GetAll<Text>().Where(text => text.IsLive)
        .Select(text => Enum.GetValues<Currency>().FirstOrDefault(currency => text.Value.Contains(currency.Tag())))
        .FirstOrDefault(currency => currency != Currency.Coin);

    /// <summary>Whether a dot, a glow or a bubble is showing on the thing, or on what lies on it.</summary>
    public bool SeesMark(string thing, string mark = "Notification") => game.IsOnScreen($"{thing}/{mark}");

    /// <summary>
    /// Whether the thing wears a dot now, or wore one when it was last looked at and has not been tried since. A dot goes once it
    /// has been seen, and a person who had no energy for a new game then still knows that it is new.
    /// </summary>
    public bool RemembersMark(string thing, string mark = "Notification")
    {
        if (SeesMark(thing, mark)) _remembered.Add($"{thing}/{mark}");
        return _remembered.Contains($"{thing}/{mark}");
    }

    /// <summary>Forgets that the thing was new, once it has been tried.</summary>
    public void Tried(string thing) => _remembered.RemoveWhere(key => key.StartsWith($"{thing}/", StringComparison.Ordinal));

    /// <summary>The first of those names that is on screen and not covered, if any.</summary>
    public string? FirstInReach(IEnumerable<string> names) =>
        names.FirstOrDefault(name => game.FindAll(name).Any(node => Input.PointOn(node) is not null));

    [GeneratedRegex(@"\d+([.,]\d+)?[A-Z]*")]
    private static partial Regex Amount();

    /// <summary>An amount kept over the balance, and not a note such as "+5 each hour away".</summary>
    [GeneratedRegex(@"^\+\d+([.,]\d+)?[A-Z]*$")]
    private static partial Regex Kept();
}
