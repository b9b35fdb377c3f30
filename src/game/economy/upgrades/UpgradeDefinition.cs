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

/// <summary>Switches something on and off with a piece of furniture, such as the glow of a lamp.</summary>
public sealed class TriggerOnUpgrade : RoomBaseBehaviour
{
    public required Node TargetUpgrade { get; init; }
    public Action? OnUpgradeOn { get; init; }
    public Action? OnUpgradeOff { get; init; }

    protected override void RegisterEvents() => HubEvents.RoomUpgradeUnlocked += RoomUpgradeCallback;

    protected override void UnRegisterEvents() => HubEvents.RoomUpgradeUnlocked -= RoomUpgradeCallback;

    // A frame later, when the furniture has heard of the load too.
    protected override async void OnRoomLoadingCompleted()
    {
        await Delay(0);
        Trigger(TargetUpgrade.IsActive);
    }

    void RoomUpgradeCallback(string upgrade) => Trigger(TargetUpgrade.IsActive || TargetUpgrade.Name == upgrade);

    void Trigger(bool isOn) => (isOn ? OnUpgradeOn : OnUpgradeOff)?.Invoke();
}
