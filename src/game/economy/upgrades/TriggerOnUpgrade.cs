using Nooklane.Foundation;

namespace Nooklane.Economy;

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
