using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Something in a room that comes with a level, and opens a scene of its own.</summary>
public abstract class DeviceDefinition : RoomBaseBehaviour, IClickHandler
{
    public bool IsClickable { get; init; } = true;

    /// <summary>Its name to the hub, and its level unit.</summary>
    public required string UnlockableId { get; init; }

    public void Lock() => Node.IsActive = false;

    public void Unlock() => Node.IsActive = true;

    public abstract void Open();

    public abstract void Close();

    protected abstract void OnClick();

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (IsClickable) OnClick();
    }
}
