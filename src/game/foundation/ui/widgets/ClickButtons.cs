namespace Nooklane.Foundation;

/// <summary>A button that ignores the click at the end of a quick drag, for things on a surface that pans.</summary>
public abstract class ClickButton : PlayerInputHandler, IButton, IClickHandler
{
    bool _isDragging;

    public Action? OnClick { get; set; }

    /// <summary>What the scene binds; it runs after <see cref="OnClick"/>.</summary>
    public Action? OnClickEvent { get; init; }

    public bool Interactable { get; set; } = true;

    Action? IButton.OnHoldStart { get => throw NoHolds(); set => throw NoHolds(); }
    Action? IButton.OnHoldEnd { get => throw NoHolds(); set => throw NoHolds(); }
    Action? IButton.OnHoldClick { get => throw NoHolds(); set => throw NoHolds(); }

    public override void Press(bool isDown) => _isDragging &= !isDown;

    public override void Drag(Vector2 deltaPixels, Vector2 pointerScreenPosition) =>
        _isDragging |= deltaPixels.Length() > Screen.Dpi / 10;

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (_isDragging || !Interactable) return;
        OnClick?.Invoke();
        OnClickEvent?.Invoke();
    }

    static NotImplementedException NoHolds() => new($"Only a {nameof(HoldableButton)} can be held.");
}

/// <summary>A click button of the interface.</summary>
public sealed class ButtonCanvas : ClickButton;

/// <summary>A click button in the world.</summary>
public sealed class ButtonNonCanvas : ClickButton;
