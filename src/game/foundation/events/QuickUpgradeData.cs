namespace Nooklane.Foundation;

public enum QuickUpgradeType
{
    Room = 0,
    AnimalSlot = 1,
    Animal = 2,
}

/// <summary>An offer for the quick-upgrade button. Offers are ordered by their cost in coins.</summary>
/// <param name="Id">The room upgrade, the slot category or the pet.</param>
/// <param name="OnUpgrade">Makes the purchase.</param>
/// <param name="Level">The level that the button shows; -1 for none.</param>
public sealed record QuickUpgradeData(QuickUpgradeType Type, string Id, IdleNumber Cost, Action OnUpgrade, int Level = -1)
    : IComparable<QuickUpgradeData>
{
    public int CompareTo(QuickUpgradeData? other) => other is null ? 1 : Cost.CompareTo(other.Cost);
}
