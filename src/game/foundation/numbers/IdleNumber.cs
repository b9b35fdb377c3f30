using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>
/// The type of every amount, price and income: <see cref="Value"/> × 10^<see cref="Exp"/>. The exponent moves in steps of
/// three and is never negative; the mantissa is below 1000 and has twelve decimals. Negative mantissas are never rescaled.
/// </summary>
[JsonConverter(typeof(IdleNumberJsonConverter))]
public readonly partial struct IdleNumber : IEquatable<IdleNumber>, IComparable<IdleNumber>
{
    const int Decimals = 12;

    static readonly double[] PowersOfTen = [.. Enumerable.Range(0, 309).Select(power => Math.Pow(10, power))];

    // Small enough to be inlined: most amounts, such as a sum or a product, arrive with a mantissa already in range.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IdleNumber(double value, long exp = 0)
    {
        if (exp < 0 || value is not (>= 1 and < 1000))
        {
            if (value == 0 || !double.IsFinite(value)) return;
            (value, exp) = InRange(value, exp);
        }

        value = Math.Round(value, Decimals);
        (Value, Exp) = value switch
        {
            0 => (0, 0),
            1000 => (1, exp + 3),
            _ => (value, exp),
        };
    }

    public static IdleNumber Zero => default;

    public long Exp { get; }

    public double Value { get; }

    public static IdleNumber FromLong(long value) => new(value);
    public static IdleNumber FromFloat(float value) => new(value);
    public static IdleNumber FromDouble(double value) => new(value);

    public static implicit operator IdleNumber(int value) => new(value);
    public static implicit operator IdleNumber(long value) => FromLong(value);
    public static implicit operator IdleNumber(float value) => FromFloat(value);
    public static implicit operator IdleNumber(double value) => FromDouble(value);

    public static IdleNumber operator +(IdleNumber a, IdleNumber b)
    {
        var exp = Math.Max(a.Exp, b.Exp);
        return new IdleNumber(a.MantissaAt(exp) + b.MantissaAt(exp), exp);
    }

    public static IdleNumber operator -(IdleNumber a, IdleNumber b)
    {
        var exp = Math.Max(a.Exp, b.Exp);
        return new IdleNumber(a.MantissaAt(exp) - b.MantissaAt(exp), exp);
    }

    public static IdleNumber operator *(IdleNumber a, IdleNumber b) => new(a.Value * b.Value, a.Exp + b.Exp);

    /// <summary>Division by zero is logged and gives zero.</summary>
    public static IdleNumber operator /(IdleNumber a, IdleNumber b)
    {
        if (b.Value != 0) return new IdleNumber(a.Value / b.Value, a.Exp - b.Exp);

        Log.Error($"IdleNumber:: Division of {a} by zero");
        return Zero;
    }

    public static IdleNumber operator -(IdleNumber a) => new(-a.Value, a.Exp);
    public static IdleNumber operator ++(IdleNumber a) => a + 1;
    public static IdleNumber operator --(IdleNumber a) => a - 1;

    public static bool operator ==(IdleNumber a, IdleNumber b) => a.Equals(b);
    public static bool operator !=(IdleNumber a, IdleNumber b) => !a.Equals(b);
    public static bool operator <(IdleNumber a, IdleNumber b) => IsLess(a, b);
    public static bool operator >(IdleNumber a, IdleNumber b) => IsLess(b, a);
    public static bool operator <=(IdleNumber a, IdleNumber b) => !IsLess(b, a);
    public static bool operator >=(IdleNumber a, IdleNumber b) => !IsLess(a, b);

    public static IdleNumber Lerp(IdleNumber from, IdleNumber to, float t) => from + (to - from) * t;

    public int CompareTo(IdleNumber other)
    {
        if (this > other) return 1;
        return this < other ? -1 : 0;
    }

    public bool Equals(IdleNumber other) => Exp == other.Exp && Value == other.Value;

    public override bool Equals(object? obj) => obj is IdleNumber other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Exp, Value);

    // Each conversion caps the exponent so that its type cannot overflow: "5C".ToInt() is five million.
    public int ToInt() => (int)Whole(CappedAt(6));
    public long ToLong() => (long)Whole(CappedAt(70));
    public float ToFloat() => (float)CappedAt(35);
    public double ToDouble() => CappedAt(305);

    /// <summary>Truncates, but not for a rounding error: in doubles, 1.001 × 1000 falls just short of 1001.</summary>
    static double Whole(double value) => Math.Truncate(Math.Round(value, 6));

    double CappedAt(int exp) => Value * PowersOfTen[Math.Min(Exp, exp)];

    /// <summary>The mantissa that this number has under an exponent at least as large as its own.</summary>
    /// <remarks>Under its own exponent it divides by one, which gives the mantissa exactly, and spares a branch.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    double MantissaAt(long exp) => Value / PowersOfTen[Math.Min(exp - Exp, PowersOfTen.Length - 1)];

    static (double Value, long Exp) InRange(double value, long exp)
    {
        for (; value is > 0 and < 1 && exp > 2; exp -= 3) value *= 1000;
        for (; exp < 0 && value != 0; exp += 3) value /= 1000;
        for (; value >= 1000; exp += 3) value /= 1000;
        return (value, exp);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool IsLess(IdleNumber a, IdleNumber b)
    {
        if (a.Exp == b.Exp) return a.Value < b.Value;

        // Neither is below zero: one test of both sign bits, where two comparisons take two branches. A mantissa is never -0.
        if ((BitConverter.DoubleToInt64Bits(a.Value) | BitConverter.DoubleToInt64Bits(b.Value)) >= 0) return a.Exp < b.Exp;
        return IsLessUnderOneExponent(a, b);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool IsLessUnderOneExponent(IdleNumber a, IdleNumber b)
    {
        var exp = Math.Max(a.Exp, b.Exp);
        return a.MantissaAt(exp) < b.MantissaAt(exp);
    }
}

public static class IdleNumberExtensions
{
    public static IdleNumber Sum(this IEnumerable<IdleNumber> numbers) => numbers.Aggregate(IdleNumber.Zero, (sum, n) => sum + n);
}
