using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A piece of furniture, on a node named after its row. It is shown exactly when it has been bought.</summary>
public sealed class UpgradeDefinition : RoomBaseBehaviour
{
    public required Image Renderer { get; init; }

    /// <summary>What the window shows for it, when that is not the piece itself.</summary>
    public Sprite? Icon { get; init; }

    public AnimationEffect.EffectSize PoofSize { get; init; } = AnimationEffect.EffectSize.Medium;

    public RoomUpgradeDefinition Definition => field ??= Definitions.Get<RoomUpgradeDefinition>(Node.Name);
    public Price Price => field ??= new Price(Currency.Coin, Definition.Cost);
    public bool IsBought => SaveData.GetCurrentRoomData().Upgrades.Contains(Node.Name);

    public Sprite? GetIcon() => Icon ?? Renderer.Sprite;

    public void Unlock() => Node.IsActive = true;

    protected override void OnRoomLoadingCompleted() => Node.IsActive = IsBought;
}
