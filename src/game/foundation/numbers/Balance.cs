namespace Nooklane.Foundation;

/// <summary>A formula of the level <c>n</c> for each of some currencies, with the chance that it pays.</summary>
public sealed partial class Balance
{
    readonly OrderedDictionary<Currency, Expression> _expressions = [];

    /// <summary>The currencies that have a formula, in the order in which they first got one.</summary>
    public IReadOnlyList<Currency> AvailableCurrencies => _expressions.Keys;

    /// <summary>Sets or replaces a currency's formula, and starts working out its levels in the background.</summary>
    public void Add(Currency currency, string formula, int probability = 100)
    {
        var expression = new Expression(formula, probability);
        _expressions[currency] = expression;
        if (formula != "") expression.StartFill();
    }

    /// <summary>The chance in per cent, for a currency that has a formula.</summary>
    public int Probability(Currency currency) => _expressions[currency].Probability;

    public IdleNumber Evaluate(int level) => Evaluate(Currency.Coin, level);

    public IdleNumber Evaluate(Currency currency, int level) =>
        _expressions.TryGetValue(currency, out var expression) ? expression.At(level) : IdleNumber.Zero;

    /// <summary>The coin formula summed over the levels 0 (or 1, with <paramref name="ignoreFirst"/>) to this one.</summary>
    public IdleNumber EvaluateCumulative(int level, bool ignoreFirst = false)
    {
        if (level < 0 || !_expressions.TryGetValue(Currency.Coin, out var expression)) return IdleNumber.Zero;

        return ignoreFirst ? expression.SumTo(level) - expression.At(0) : expression.SumTo(level);
    }
}
