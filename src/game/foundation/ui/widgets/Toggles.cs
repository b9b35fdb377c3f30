/*
 * Holds an on or off state and shows it by a sliding track, handles or icons. A click or SetValue
 * on the inner toggle changes the state and raises OnValueChanged, which the outer toggle follows
 * to swap its icons and tell its own listener.
 */
namespace Nooklane.Foundation;

public sealed class SimpleToggle : Component, IToggle, IClickHandler
{
    bool _value;

    /// <summary>The switch's track: 0 is off and 1 is on.</summary>
    public required Slider Slider { get; init; }

    public Node? OnHandle { get; init; }
    public Node? OffHandle { get; init; }
    public Action<bool>? OnValueChanged { get; set; }

    public bool GetValue() => _value;

    public void SetValue(bool value)
    {
        _value = value;
        // Starts from where the track stands, so a change halfway through a slide turns back
        // without a jump.
        Tween.Value(Slider.Value, value ? 1 : 0, 0.15f, position => Slider.Value = position).OwnedBy(this);
        OnHandle?.IsActive = value;
        OffHandle?.IsActive = !value;
        OnValueChanged?.Invoke(value);
    }

    void IClickHandler.OnPointerClick(Pointer pointer) => SetValue(!_value);
}

/// <summary>A toggle with an icon for each of its states.</summary>
public sealed class SimpleToggleText : Component, IToggle
{
    public required IToggle Toggle { get; init; }
    public Node? OnIcon { get; init; }
    public Node? OffIcon { get; init; }
    public Action<bool>? OnValueChanged { get; set; }

    public bool GetValue() => Toggle.GetValue();

    public void SetValue(bool value) => Toggle.SetValue(value);

    protected override void OnCreate()
    {
        // Takes the inner toggle's callback over, replacing what was set there; listeners belong
        // on this class's OnValueChanged.
        Toggle.OnValueChanged = Follow;
        ShowIcon(Toggle.GetValue());
    }

    void Follow(bool value)
    {
        ShowIcon(value);
        OnValueChanged?.Invoke(value);
    }

    void ShowIcon(bool value)
    {
        OnIcon?.IsActive = value;
        OffIcon?.IsActive = !value;
    }
}
