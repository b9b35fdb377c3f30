namespace Nooklane.Engine;

/// <summary>Something to click, or to select and confirm with the keys. What it looks like is up to its children.</summary>
public sealed class Button : Component, IClickHandler, IPressHandler, ISelectable
{
    public event Action? Clicked;

    /// <summary>When a pointer goes down on it, before the click that its release may make.</summary>
    public event Action? PressedDown;

    public bool Interactable { get; set; } = true;
    public bool IsPressed { get; private set; }
    public bool IsSelected => Selection.Current == this;

    bool ISelectable.IsSelectable => Interactable && IsLive;

    public Button OnClick(Action action)
    {
        Clicked += action;
        return this;
    }

    protected override void OnDisable() => IsPressed = false;

    void IClickHandler.OnPointerClick(Pointer pointer) => Click();

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        IsPressed = Interactable;
        if (IsPressed) PressedDown?.Invoke();
    }

    void IPressHandler.OnPointerUp(Pointer pointer) => IsPressed = false;

    void IPressHandler.OnPointerExit(Pointer pointer) => IsPressed = false;

    void ISelectable.OnKey(Key key)
    {
        switch (key)
        {
            case Key.Enter or Key.Space when Input.PointOn(Node) is not null: Click(); break;
            case Key.Left: Selection.Move(this, -Vector2.UnitX); break;
            case Key.Right: Selection.Move(this, Vector2.UnitX); break;
            case Key.Up: Selection.Move(this, Vector2.UnitY); break;
            case Key.Down: Selection.Move(this, -Vector2.UnitY); break;
        }
    }

    void Click()
    {
        if (Interactable) Clicked?.Invoke();
    }
}
