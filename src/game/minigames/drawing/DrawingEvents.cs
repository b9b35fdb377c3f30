using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>What passes between the paint and the rest of the drawing game.</summary>
[EventHub]
public static class DrawingEvents
{
    /// <summary>The pointer was pressed at this point of the world, or has painted as far as it.</summary>
    public static Action<Vector2>? DrawingPosition;

    /// <summary>Some paint went on the page.</summary>
    public static Action? Painted;

    /// <summary>Show the painting this opaque, without changing it.</summary>
    public static Action<float>? SetPaintAlpha;

    /// <summary>Wipe the painting away.</summary>
    public static Action? ClearCanvas;
}
