namespace Kestrelo;

/// <summary>Hands the keys to a button whenever its node appears.</summary>
public sealed class KesSelectButton : Component
{
    ISelectable? _previousButton;

    public ISelectable? SelectedButton { get; init; }

    /// <summary>Takes them again whenever nothing has them.</summary>
    public bool ForceSelect { get; init; }

    public void RevertSelection() => Selection.Current = _previousButton;

    protected override void OnEnable()
    {
        _previousButton = Selection.Current;
        Selection.Current = SelectedButton ?? _previousButton;
    }

    protected override void OnFrame()
    {
        if (ForceSelect) Selection.Current ??= SelectedButton;
    }
}
