/*
 * Shows a value as its share of a maximum, on a slider and in a text.
 */
namespace Nooklane.Foundation;

public sealed class ProgressBar : Component, IProgressBar
{
    float _value;

    public required Slider Slider { get; init; }
    public required Text Text { get; init; }

    public float GetValue() => _value;

    /// <summary>
    /// The cast drops the fraction, so 2 of 3 reads 66%.
    /// </summary>
    public void Set(float value, float max) => Set(value, max, $"{(int)(value / max * 100)}%");

    public void Set(float value, float max, string text)
    {
        _value = value;
        Slider.Value = value / max;
        Text.Value = text;
    }
}
