namespace Nooklane.Foundation;

public interface IButton : INode
{
    Action? OnClick { get; set; }
    Action? OnHoldStart { get; set; }
    Action? OnHoldEnd { get; set; }
    Action? OnHoldClick { get; set; }
    bool Interactable { get; set; }
}

public interface IToggle : INode
{
    /// <summary>Raised by every set, also from code.</summary>
    Action<bool>? OnValueChanged { get; set; }

    void SetValue(bool value);

    bool GetValue();
}

public interface ISlider : INode
{
    /// <summary>Raised only when the player moves it.</summary>
    Action<float>? OnValueChanged { get; set; }

    void SetValue(float value);

    float GetValue();
}

public interface ITextField : INode
{
    Action<string>? OnValueChanged { get; set; }

    void SetValue(string value);

    void SetPlaceholder(string value);

    string GetValue();

    void Empty();

    /// <summary>The most characters that it takes.</summary>
    int MaxLength { get; set; }
}

public interface IProgressBar : INode
{
    void Set(float value, float max, string text);

    /// <summary>Shows the whole percentage as its text.</summary>
    void Set(float value, float max);

    float GetValue();
}

public interface INotifyIcon : INode
{
    /// <summary>Shows the badge unless what the id stands for was there from the start, or has been seen.</summary>
    void Refresh(string definitionId);

    void ForceHide();
}

public interface ITabButton : INode
{
    bool IsSelected { get; }
    Action? OnSelect { get; set; }

    void UnSelect();

    void Select();
}

public interface ITabPage
{
    void Open();

    void Close();
}

public interface IButtonSelector
{
    void ResetSelected();

    void SetSelected();
}

public interface ISpeechBubble : INode
{
    /// <summary>Pops it in and starts again from its first line.</summary>
    void Show();

    /// <summary>Finishes the line that is being typed, or else goes on to the next.</summary>
    void Next();

    bool IsComplete();

    bool IsShowing();

    void Hide();

    /// <summary>Replaces its lines by these terms, and keeps its place among them.</summary>
    void SetLines(params string[] lines);
}
