using System.Globalization;

namespace Nooklane.Foundation;

/// <summary>
/// Reads a balance text: formulas separated by commas, each with an optional chance and currency tag.
/// <c>10+n^2, 2%25[G]</c> is a coin formula, and two gems one time in four.
/// </summary>
public static class BalanceExpressionEvaluator
{
    /// <summary>Reading stops at a chance that is no whole number, and keeps the formulas before it.</summary>
    public static Balance Evaluate(string? text)
    {
        var balance = new Balance();
        foreach (var part in (text ?? "").Replace(" ", "").Split(','))
        {
            var (currency, untagged) = part switch
            {
                [.. var rest, '[', 'G', ']'] => (Currency.Gem, rest),
                [.. var rest, '[', 'E', ']'] => (Currency.Energy, rest),
                [.. var rest, '[', 'S', ']'] => (Currency.Story, rest),
                _ => (Currency.Coin, part),
            };

            var chance = 100;
            var pieces = untagged.Split('%', 2);
            if (pieces.Length > 1 && !int.TryParse(pieces[1], CultureInfo.InvariantCulture, out chance)) break;

            balance.Add(currency, pieces[0], chance);
        }

        return balance;
    }
}
