namespace Nooklane.Foundation;

/// <summary>Which layer flies a claim to its counter.</summary>
public enum FlyingCurrencyType
{
    Normal = 0,

    /// <summary>The small shower from a tapped pet.</summary>
    Light = 1,
}
