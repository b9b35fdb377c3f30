namespace Nooklane.Foundation;

/// <summary>The backdrop behind a window.</summary>
public sealed class DimPanel : Component, IDimmable, IClickHandler
{
    public Action? OnClick { get; set; }

    void IClickHandler.OnPointerClick(Pointer pointer) => OnClick?.Invoke();
}
