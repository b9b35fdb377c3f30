namespace Nooklane.Foundation;

public sealed class TextField : Component, ITextField
{
    public required TextInput InputField { get; init; }
    public required Text Placeholder { get; init; }
    public Action<string>? OnValueChanged { get; set; }

    public string GetValue() => InputField.Value;

    public void SetValue(string value) => InputField.Value = value;

    public void SetPlaceholder(string value) => Placeholder.Value = value;

    public void Empty() => SetValue("");

    /// <summary>The most characters that it takes.</summary>
    public int MaxLength
    {
        get => InputField.MaxLength;
        set => InputField.MaxLength = value;
    }

    protected override void OnCreate()
    {
        InputField.Changed += text => OnValueChanged?.Invoke(text);
        InputField.Refused += () => SimpleAnimation.Invalid(this);
    }

    // A field that has just come up takes the keys, without waiting for a click.
    protected override void OnEnable() => Selection.Current = InputField;
}
