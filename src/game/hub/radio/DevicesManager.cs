/*
 * Decides which of a room's devices can be seen, and passes open and close requests on to them by
 * id. The devices sit under the manager's own node and are gathered when loading completes; each
 * showing of the room hub and each level-up then runs Check over that list. Check puts a device
 * straight in view, brings it in with a poof or hides it, and the save remembers which ones have
 * had their poof.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Shows a room's devices once the level has brought them, the first time in a poof, and opens and closes them by id.
/// </summary>
public sealed class DevicesManager : RoomBaseBehaviour
{
    /// <summary>
    /// The key ends in the device's id, as in "Devices.Unlocked.UnlockableDeviceRadio". Changing
    /// either part makes an existing save poof the device again; of the value, only that it is not
    /// empty matters.
    /// </summary>
    const string AppearedKey = "Devices.Unlocked.", Appeared = ".Complete";
    const float PoofSeconds = 0.2f;

    List<DeviceDefinition> _devices = [];

    public required AnimationEffect PoofEffect { get; init; }

    public static Node Build(RoomArt art)
    {
        var manager = new DevicesManager { PoofEffect = Effects.Poof() };
        return manager.Node.Holding(RadioDefinition.Build(art), manager.PoofEffect);
    }

    protected override void RegisterEvents()
    {
        HubEvents.DeviceUnlocked += OnDeviceUnlocked;
        HubEvents.OpenDevice += OnOpenDevice;
        HubEvents.CloseDevice += OnCloseDevice;
        HubEvents.OnLevelUpUI += OnLevelUp;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.DeviceUnlocked -= OnDeviceUnlocked;
        HubEvents.OpenDevice -= OnOpenDevice;
        HubEvents.CloseDevice -= OnCloseDevice;
        HubEvents.OnLevelUpUI -= OnLevelUp;
    }

    protected override void OnLoadingCompleted() => _devices = [.. Node.GetAll<DeviceDefinition>()];

    protected override void OnRoomHubShowCompleted() => _devices.ForEach(Check);

    void OnLevelUp(int level) => _devices.ForEach(Check);

    void OnDeviceUnlocked(string deviceName)
    {
        if (Find(deviceName) is { } device) UnlockDevice(device);
    }

    void OnOpenDevice(string deviceName) => Find(deviceName)?.Open();

    void OnCloseDevice(string deviceName) => Find(deviceName)?.Close();

    /// <summary>
    /// An id that no device here has gives null, and the callers then do nothing.
    /// </summary>
    DeviceDefinition? Find(string deviceName) => _devices.Find(device => device.UnlockableId == deviceName);

    void Check(DeviceDefinition device)
    {
        var key = AppearedKey + device.UnlockableId;
        if (!string.IsNullOrEmpty(SaveData.GetVariable(key)))
        {
            device.Unlock();
        }
        else if (LevelManager.Instance.IsUnlocked(device.UnlockableId))
        {
            UnlockDevice(device);
            // Saved while the poof still waits, as UnlockDevice returns at its first await. A
            // second Check within those 0.2 seconds then finds the key and plays no second poof.
            SaveData.SetVariable(key, Appeared);
        }
        else
        {
            device.Lock();
        }
    }

    async void UnlockDevice(DeviceDefinition device)
    {
        PoofEffect.Play(device.Node.WorldPosition, AnimationEffect.EffectSize.Medium, RoomArt.InFront);
        await Wait.RealSeconds(PoofSeconds).WhileAlive(device);
        device.Unlock();
    }
}
