namespace Nooklane.Engine;

/// <summary>A component that paints in its node's space. The same renderers serve the world and the UI.</summary>
public abstract class Renderer : Component, IFadeable
{
    protected Renderer() => IsRenderer = true;

    /// <summary>The colour of a shape or a text; a tint, for a picture.</summary>
    public Color Color { get; set; } = Color.White;

    public Material Material { get; set; }

    /// <summary>
    /// Whether it is soft or lively enough, as a glow, a twinkle or a flickering flame is, to be shown at half the frame rate
    /// without anyone seeing the steps: it is painted again every other frame, and never keeps the others at the full rate.
    /// </summary>
    public bool IsSoft { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The sprites it is about to draw, each with its magnification, so that they can be made ready.</summary>
    internal virtual IEnumerable<(Sprite Sprite, float Scale)> Pictures() => [];

    internal abstract void Draw(Painter painter);
}

/// <summary>How a renderer's paint is treated. The default changes nothing.</summary>
/// <param name="Grayscale">How far colour has drained to a soft grey, from 0 to 1.</param>
/// <param name="Glow">Light added to every channel, from 0 to 1.</param>
/// <param name="Percent">How much of a picture a soft diagonal wipe has revealed, from 0 to 1; all of it while unset.</param>
/// <param name="IsAdditive">Adds to what lies behind, as light does.</param>
public readonly record struct Material(float Grayscale = 0, float Glow = 0, float? Percent = null, bool IsAdditive = false)
{
    public static readonly Material Grey = new(Grayscale: 1);
}

/// <summary>Fades, greys or numbs a whole branch.</summary>
public sealed class Group : Component, IFadeable
{
    public float Alpha { get; set; } = 1;
    public float Grayscale { get; set; }

    /// <summary>Off, the pointer passes through everything in the branch.</summary>
    public bool TakesPointer { get; set; } = true;
}

/// <summary>Clips its branch, picture and pointer alike, to its node's rectangle.</summary>
public sealed class Mask : Component
{
    /// <summary>How far beyond the rectangle things still show.</summary>
    public Vector2 Margin { get; init; }

    public Rect WorldRect => Rect.Around(Node.Rect.Center, Node.Rect.Size + 2 * Margin).Transformed(Node.ToWorld);
}
