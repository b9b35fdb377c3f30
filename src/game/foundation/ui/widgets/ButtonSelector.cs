namespace Nooklane.Foundation;

/// <summary>One of a group of sibling buttons, of which the selected one shows another picture.</summary>
public sealed class ButtonSelector : Component, IButtonSelector
{
    Sprite? _defaultSprite;

    public required Image Image { get; init; }
    public required Sprite? SelectedSprite { get; init; }

    public void ResetSelected() => Image.Sprite = _defaultSprite;

    public void SetSelected()
    {
        foreach (var sibling in Node.Parent!.Children) sibling.Get<IButtonSelector>()?.ResetSelected();
        Image.Sprite = SelectedSprite;
    }

    protected override void OnCreate() => _defaultSprite = Image.Sprite;
}
