/*
 * Puts sliders behind ISlider: one class wraps the drawn Slider, the other wraps any ISlider, and
 * both hold no value of their own but pass changes up.
 */
namespace Nooklane.Foundation;

public sealed class SimpleSlider : Component, ISlider
{
    public required Slider Slider { get; init; }
    public Action<float>? OnValueChanged { get; set; }

    public float GetValue() => Slider.Value;

    public void SetValue(float value) => Slider.Value = value;

    protected override void OnCreate() => Slider.Changed += value => OnValueChanged?.Invoke(value);
}

/// <summary>A slider together with its label, standing in for the slider.</summary>
public sealed class SimpleSliderText : Component, ISlider
{
    public required ISlider Slider { get; init; }
    public Action<float>? OnValueChanged { get; set; }

    public float GetValue() => Slider.GetValue();

    public void SetValue(float value) => Slider.SetValue(value);

    /// <summary>
    /// Joins the inner slider's callback; a plain assignment to that property later would cut this
    /// relay off.
    /// </summary>
    protected override void OnCreate() => Slider.OnValueChanged += value => OnValueChanged?.Invoke(value);
}
