namespace Nooklane.Foundation;

/// <summary>
/// A badge on something the player has not looked at yet. Once it has been wholly in view that is remembered in the save,
/// and the next refresh hides it.
/// </summary>
public abstract class NotifyIcon : BaseBehaviour, INotifyIcon
{
    string? _unseenId;

    public void Refresh(string definitionId)
    {
        // A gift is opened by no level, and so is not there from the start.
        var isThereFromTheStart = Definitions.FindLevelUnit(definitionId) is { UnlockLevel: 0 };
        var isSeen = !string.IsNullOrEmpty(SaveData.GetVariable(Constants.SAVE_VAR_SEEN_NOTIFY_ICON + definitionId));
        _unseenId = isThereFromTheStart || isSeen ? null : definitionId;

        if (_unseenId is null) OnHide();
        else OnShow();
    }

    public void ForceHide() => Node.IsActive = false;

    protected abstract void OnShow();

    protected abstract void OnHide();

    protected override void RegisterEvents()
    {
        if (_unseenId is null) ForceHide();
    }

    protected override void OnFrame()
    {
        if (_unseenId is null || !IsInFullView()) return;
        SaveData.SetVariable(Constants.SAVE_VAR_SEEN_NOTIFY_ICON + _unseenId, $"{DateTimeUtils.TimeStamp}");
        _unseenId = null;
    }

    bool IsInFullView() =>
        Camera.For(Node.EffectiveLayer) is { } camera && Node.IsFullyVisibleFrom(camera)
        && (Node.GetInParents<Mask>() is not { } mask || mask.WorldRect.Contains(Node.WorldRect));
}

public sealed class DotNotifyIcon : NotifyIcon
{
    protected override void OnShow() => Node.IsActive = true;

    protected override void OnHide() => Node.IsActive = false;
}
