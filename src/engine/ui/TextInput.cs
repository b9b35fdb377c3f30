using System.Globalization;

namespace Nooklane.Engine;

/// <summary>
/// One line of typing. Its label is left-aligned, inside a node with a mask, and slides to keep the caret in view.
/// </summary>
public sealed class TextInput : Component, IClickHandler, ISelectable
{
    const float BlinkPeriod = 1;

    int _caret;
    double _lastEdit;

    public event Action<string>? Changed;

    /// <summary>Raised on Enter.</summary>
    public event Action? Submitted;

    /// <summary>Raised when typing brought letters that no font of the game can draw, or more than the field holds.</summary>
    public event Action? Refused;

    public required Text Label { get; init; }

    /// <summary>A child of the label, pinned to its left edge.</summary>
    public required Node Caret { get; init; }

    public Node? Placeholder { get; init; }
    public int MaxLength { get; set; } = 64;

    public string Value
    {
        get => Label.Value;
        set => Edit(value, value.Length);
    }

    bool ISelectable.IsSelectable => IsLive;

    protected override void OnCreate() => (Label.AllowsMarkup, Label.Wraps, Label.MinSize) = (false, false, Label.Size);

    protected override void OnFrame()
    {
        var x = Label.WidthOf(Value[.._caret]);
        Caret.IsActive = Selection.Current == this && (Time.RealNow - _lastEdit) % BlinkPeriod < BlinkPeriod / 2;
        Caret.Position = new Vector2(x, 0);
        Label.Node.Position = new Vector2(Math.Min(0, Label.Node.Rect.Width - x - Caret.Size.X), 0);
    }

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        Selection.Current = this;
        var x = pointer.In(Label).X - Label.Node.Rect.Left;
        Edit(Value, Stops().MinBy(stop => Math.Abs(Label.WidthOf(Value[..stop]) - x)));
    }

    void ISelectable.OnTyped(string text) => Insert(text);

    void ISelectable.OnKey(Key key)
    {
        var before = Stops().LastOrDefault(stop => stop < _caret);
        var after = Stops().FirstOrDefault(stop => stop > _caret, _caret);
        switch (key)
        {
            case Key.Left: Edit(Value, before); break;
            case Key.Right: Edit(Value, after); break;
            case Key.Home: Edit(Value, 0); break;
            case Key.End: Edit(Value, Value.Length); break;
            case Key.Backspace: Edit(Value[..before] + Value[_caret..], before); break;
            case Key.Delete: Edit(Value[.._caret] + Value[after..], _caret); break;
            case Key.Paste: Insert(Platform.Host.Clipboard); break;
            case Key.Enter: Submitted?.Invoke(); break;
        }
    }

    /// <summary>Where the caret may stand: never inside a letter that takes several characters.</summary>
    IEnumerable<int> Stops() => StringInfo.ParseCombiningCharacters(Value).Append(Value.Length);

    void Insert(string text)
    {
        var fitting = "";
        var isRefused = false;
        foreach (var letter in text.EnumerateRunes().Where(letter => !System.Text.Rune.IsControl(letter)))
        {
            if (!Font.CanDraw(letter))
            {
                isRefused = true;
                continue;
            }

            if (Value.Length + fitting.Length + letter.Utf16SequenceLength > MaxLength)
            {
                isRefused = true;
                break;
            }

            fitting += letter;
        }

        Edit(Value.Insert(_caret, fitting), _caret + fitting.Length);
        if (isRefused) Refused?.Invoke();
    }

    void Edit(string text, int caret)
    {
        var hasChanged = text != Value;
        (Label.Value, _caret, _lastEdit) = (text, caret, Time.RealNow);
        Placeholder?.IsActive = text == "";
        if (hasChanged) Changed?.Invoke(text);
    }
}
