using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The camera among the hub's controls, which is there from the level that opens it.</summary>
public sealed class ScreenshotButton : HubButton
{
    public const string UNLOCKABLE_SCREENSHOT = "UnlockableScreenshot";

    protected override void RegisterEvents() => HubEvents.OnLevelUpUI += OnLevelUp;

    protected override void UnRegisterEvents() => HubEvents.OnLevelUpUI -= OnLevelUp;

    protected override void OnRoomHubShowCompleted() => Refresh();

    protected override void OnPressed() => HubEvents.ScreenshotButtonClicked?.Invoke();

    void OnLevelUp(int level) => Refresh();

    void Refresh() => Node.IsActive = LevelManager.Instance.IsUnlocked(UNLOCKABLE_SCREENSHOT);
}
