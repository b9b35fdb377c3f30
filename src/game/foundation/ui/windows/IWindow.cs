namespace Nooklane.Foundation;

/// <summary>The windows that can be opened from anywhere, through <see cref="WindowEvents.ShowWindow"/>.</summary>
public enum WindowId
{
    None = 0,
    Animals = 1,
    Premium = 2,
    BoostIncome = 3,
    TutorialHint = 4,
    RoomUpgradeList = 5,
    NotEnoughEnergy = 6,
    FlatIncome = 7,
}

public interface IWindow
{
    string Identifier { get; }

    /// <summary>Asked before each showing. All its functions run and the last one answers; an empty hook says yes.</summary>
    Func<bool>? CanShow { get; set; }

    /// <summary>Asked before each hiding, in the same way.</summary>
    Func<bool>? CanHide { get; set; }

    /// <summary>True until the end of its hide animation.</summary>
    bool IsShowing { get; }

    /// <summary>A weak window gives way to any window queued behind it, and does not come back.</summary>
    bool IsWeak { get; }

    /// <summary>Shows it now, or when its turn comes in its layer.</summary>
    void Show();

    void Hide();

    /// <summary>Hides it without asking and without animation.</summary>
    void HideInstant();
}

public interface IStack<in T>
{
    void Push(T element);

    void Pull(T element);

    bool IsBusy();
}

public interface IDimmable
{
    Action? OnClick { get; set; }
}
