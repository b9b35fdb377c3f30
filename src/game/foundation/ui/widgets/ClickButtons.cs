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
        if (_isDragging || !Interactable || !WasAimedAt()) return;
        OnClick?.Invoke();
        OnClickEvent?.Invoke();
    }

    /// <summary>Whether the press that ends in this click was aimed at the button.</summary>
    protected virtual bool WasAimedAt() => true;

    static NotImplementedException NoHolds() => new($"Only a {nameof(HoldableButton)} can be held.");
}

/// <summary>A click button of the interface.</summary>
public sealed class ButtonCanvas : ClickButton;

/// <summary>
/// A click button in the world. One that the world carried under the finger, gliding or flung, was not aimed at: a press then
/// only stops the world, and clicks nothing.
/// </summary>
public sealed class ButtonNonCanvas : ClickButton
{
    /// <summary>Seconds that the world must have been at rest before a press for a press on what it carries to count.</summary>
    public const float SettleSeconds = 0.35f;

    static readonly PerRun<double> MovedAt = new(() => double.NegativeInfinity);

    double _pressedAt;

    /// <summary>Says that the world under the buttons is moving.</summary>
    public static void WorldMoved() => MovedAt.Value = Time.RealNow;

    public override void Press(bool isDown)
    {
        base.Press(isDown);
        if (isDown) _pressedAt = Time.RealNow;
    }

    protected override bool WasAimedAt() => MovedAt.Value < _pressedAt - SettleSeconds;
}
