namespace Nooklane.Foundation;

/// <summary>
/// The arithmetic of the balance formulas, which is not the arithmetic of school. Every operator has a rank of its own
/// (^ * / + -, so 8/2*2 is 2 and 5-2+1 is 2), and every result is rounded as it would be shown and held at zero or above
/// (so 100*1.07^10 is 200). The tables are tuned to these rules.
/// </summary>
public static class IdleNumberEvaluator
{
    const string OperatorsLoosestFirst = "-+/*^";
    const int MaxExponent = 10_000;
    const long MaxDigits = 1_000_000;

    /// <summary>An empty formula is zero; so is a broken one, which is also logged.</summary>
    public static IdleNumber EvaluateMathExpression(string expression)
    {
        var rest = expression.Replace(" ", "").AsSpan();
        if (rest.IsEmpty) return IdleNumber.Zero;

        try
        {
            var result = ReadRank(ref rest, 0);
            return rest.IsEmpty ? result : throw new FormatException($"unexpected '{rest[0]}'");
        }
        catch (FormatException error)
        {
            Log.Error($"IdleNumberEvaluator:: Can't evaluate {expression}: {error.Message}");
            return IdleNumber.Zero;
        }
    }

    static IdleNumber ReadRank(ref ReadOnlySpan<char> rest, int rank)
    {
        if (rank == OperatorsLoosestFirst.Length) return ReadOperand(ref rest);

        var symbol = OperatorsLoosestFirst[rank];
        var result = ReadRank(ref rest, rank + 1);
        while (Take(ref rest, symbol)) result = Settle(Apply(symbol, result, ReadRank(ref rest, rank + 1)));
        return result;
    }

    static IdleNumber ReadOperand(ref ReadOnlySpan<char> rest)
    {
        if (Take(ref rest, '('))
        {
            var inside = ReadRank(ref rest, 0);
            return Take(ref rest, ')') ? Settle(inside) : throw new FormatException("a bracket is left open");
        }

        var length = rest.IndexOfAny(OperatorsLoosestFirst + "()") is >= 0 and var end ? end : rest.Length;
        if (length == 0) throw new FormatException("an operand is missing");

        var operand = IdleNumber.FromString(rest[..length].ToString());
        rest = rest[length..];
        return operand;
    }

    static bool Take(ref ReadOnlySpan<char> rest, char symbol)
    {
        if (!rest.StartsWith(symbol)) return false;

        rest = rest[1..];
        return true;
    }

    static IdleNumber Settle(IdleNumber result) => result < 0 ? IdleNumber.Zero : result.Shown;

    static IdleNumber Apply(char symbol, IdleNumber left, IdleNumber right) => symbol switch
    {
        '-' => left - right,
        '+' => left + right,
        '/' => left / right,
        '*' => left * right,
        _ => Power(left, right),
    };

    /// <summary>Repeated multiplication: a fractional exponent counts as the next whole one.</summary>
    static IdleNumber Power(IdleNumber factor, IdleNumber exponent)
    {
        var times = exponent.ToDouble();
        if (times > MaxExponent || factor.Exp * times > MaxDigits)
            throw new FormatException($"the exponent {exponent} is absurd");

        IdleNumber product = 1;
        for (var i = 0; i < times; i++) product *= factor;
        return product;
    }
}
