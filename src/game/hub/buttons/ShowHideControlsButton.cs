namespace Nooklane.Hub;

/// <summary>Folds the list of controls away under itself, and out again. All such buttons keep the same state.</summary>
public sealed class ShowHideControlsButton : Component
{
    const float Seconds = 0.25f;

    State _currentState = State.Open;
    Vector2 _listStartPosition;

    static event Action<State, ShowHideControlsButton>? OnStateChanged;

    public enum State
    {
        Open = 0,
        Closed = 1,
    }

    public required Image Icon { get; init; }

    /// <summary>Out of sight when its y is 0.</summary>
    public required Node ListContainer { get; init; }

    protected override void OnCreate()
    {
        Node.Get<Button>()!.Clicked += Toggle;
        OnStateChanged += Apply;
        _listStartPosition = ListContainer.Position;
        Icon.Node.Rotation = 180;
    }

    protected override void OnDestroy() => OnStateChanged -= Apply;

    void Toggle() => OnStateChanged?.Invoke(_currentState == State.Open ? State.Closed : State.Open, this);

    void Apply(State state, ShowHideControlsButton target)
    {
        _currentState = state;
        Icon.KillTweens();
        ListContainer.KillTweens();
        Icon.RotateTo(state == State.Open ? 180 : 360, Seconds);
        ListContainer.MoveTo(state == State.Open ? _listStartPosition : _listStartPosition with { Y = 0 }, Seconds);
    }
}
