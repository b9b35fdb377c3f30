namespace Nooklane.Engine;

/// <summary>What a host reports. Points are in screen units, from the lower left corner.</summary>
public abstract record InputEvent
{
    public sealed record Move(Vector2 Point) : InputEvent;

    /// <param name="IsSecond">Whether it is the second half of a double click.</param>
    public sealed record Press(Vector2 Point, bool IsSecond = false) : InputEvent;

    public sealed record Release(Vector2 Point) : InputEvent;

    /// <param name="Notches">Positive away from the player.</param>
    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record KeyDown(Key Key) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;
}

/// <summary>The keys the game knows. A game pad's buttons arrive as these too.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Paste,
    F,
}
