namespace Nooklane.Foundation;

/// <summary>
/// A tap raises the hold's start and then a click. A long press raises the start, repeated hold clicks and the hold's end,
/// and no click.
/// </summary>
public sealed class HoldableButton : Component, IButton, IClickHandler, IPressHandler
{
    float _absoluteHoldTime, _holdTime;
    bool _isHolding, _isHoldingStarted, _dontClick;

    public Action? OnClick { get; set; }
    public Action? OnHoldStart { get; set; }
    public Action? OnHoldEnd { get; set; }
    public Action? OnHoldClick { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>Seconds from the press to the first repeat.</summary>
    public float HoldStartTime { get; init; } = 0.5f;

    /// <summary>Seconds over which the repeats run through <see cref="HoldIntervalCurve"/>.</summary>
    public float HoldMaxTime { get; init; } = 1;

    /// <summary>Seconds between repeats, by the hold's progress from 0 to 1.</summary>
    public Curve HoldIntervalCurve { get; init; } = Curve.Constant(0.2f);

    public bool IsHolding => _isHolding;

    float Interval => HoldIntervalCurve.Evaluate(Math.Clamp((_absoluteHoldTime - HoldStartTime) / HoldMaxTime, 0, 1));

    protected override void OnDisable() => _isHolding = _isHoldingStarted = false;

    protected override void OnFrame()
    {
        _dontClick = false;
        if (!_isHolding) return;

        if (_holdTime >= (_isHoldingStarted ? Interval : HoldStartTime))
        {
            (_isHoldingStarted, _holdTime) = (true, 0);
            OnHoldClick?.Invoke();
        }

        _holdTime += Time.Delta;
        _absoluteHoldTime += Time.Delta;
    }

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        if (!Interactable) return;
        _isHolding = true;
        _isHoldingStarted = false;
        _absoluteHoldTime = 0;
        _holdTime = 0;
        OnHoldStart?.Invoke();
    }

    void IPressHandler.OnPointerUp(Pointer pointer) => _dontClick = EndHold();

    void IPressHandler.OnPointerExit(Pointer pointer) => EndHold();

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (!_dontClick && Interactable && !_isHoldingStarted) OnClick?.Invoke();
    }

    /// <summary>Answers whether the press had become a hold.</summary>
    bool EndHold()
    {
        var hadStarted = _isHoldingStarted;
        _isHolding = _isHoldingStarted = false;
        if (hadStarted) OnHoldEnd?.Invoke();
        return hadStarted;
    }
}
