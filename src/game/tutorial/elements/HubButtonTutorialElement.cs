using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>Keeps a button grey, and answers presses on it with a hint, until its step comes or its path ends.</summary>
public sealed class HubButtonTutorialElement(TutorialStep step) : TutorialElement(step)
{
    (Image Image, Color Color)[] _originalImages = [];
    Node? _clickCatcher;
    bool _isHeldBack, _clickShowTutorialHint;

    /// <summary>The tint of the button's pictures while it is grey.</summary>
    public Color DisabledColor { get; init; } = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Whether the button is grey and waits for its step.</summary>
    public bool IsHeldBack => _isHeldBack;

    /// <summary>Hides the button altogether, with no hint.</summary>
    public bool SetInvisible { get; init; }

    protected override void ActivateElement() => HoldBack(false);

    protected override void DeactivateElement() => HoldBack(true);

    protected override void TutorialStateEnded() => _clickShowTutorialHint = false;

    protected override void TutorialPathEnded() => HoldBack(false);

    void HoldBack(bool isHeldBack)
    {
        _clickShowTutorialHint = isHeldBack;
        if (isHeldBack == _isHeldBack) return;
        _isHeldBack = isHeldBack;

        if (isHeldBack) _originalImages = [.. Node.GetAll<Image>().Select(image => (image, image.Color))];
        foreach (var (image, color) in _originalImages) image.Color = isHeldBack ? DisabledColor.WithAlpha(color.A) : color;
        foreach (var button in Node.GetAll<Button>()) button.Interactable = !isHeldBack;
        foreach (var button in Node.GetAll<IButton>()) button.Interactable = !isHeldBack;

        var look = Node.Get<Group>() ?? Node.Attach(new Group());
        var isHidden = isHeldBack && SetInvisible;
        look.Grayscale = isHeldBack ? 1 : 0;
        look.Alpha = isHidden ? 0 : 1;
        look.TakesPointer = !isHidden;

        _clickCatcher?.Destroy();
        _clickCatcher = isHeldBack && !SetInvisible ? Node.Add(ClickCatcher()) : null;
    }

    Node ClickCatcher() => new Button().Named("Click Catcher").Filling().OnClick(ShowHint).Node;

    void ShowHint()
    {
        if (_clickShowTutorialHint) WindowEvents.ShowWindow?.Invoke(WindowId.TutorialHint);
    }
}
