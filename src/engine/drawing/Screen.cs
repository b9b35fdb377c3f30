using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>The game's 9:16 picture, in units that do not depend on the window, counted from the lower left corner.</summary>
public static class Screen
{
    public const int Width = 1080, Height = 1920;

    /// <summary>Units to the inch, for a picture the size of a small tablet.</summary>
    public const float Dpi = 240;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Rect = new(Vector2.Zero, Size);

    public static Vector2 ToWorld(Vector2 point, Layer layer = Layer.World) => Camera.For(layer)?.ScreenToWorld(point) ?? point;

    /// <summary>Where on the screen a node's rectangle is seen.</summary>
    public static Rect RectOf(INode thing) => RectOf(thing, thing.Node.Rect);

    /// <summary>Where on the screen a part of a node's rectangle, in its own space, is seen.</summary>
    public static Rect RectOf(INode thing, Rect part) =>
        part.Transformed(thing.Node.ToWorld * (Camera.For(thing.Node.EffectiveLayer)?.ToScreen ?? Matrix3x2.Identity));

    /// <summary>A picture of the screen as it is now, so many pixels wide.</summary>
    public static Texture Capture(int width = Width)
    {
        var picture = new Texture(width, width * Height / Width);
        Layout.Flush();
        picture.Paint((canvas, pixels) =>
            new Painter(isPatient: true).Paint(new Easel(canvas, SKRectI.Create(picture.Width, picture.Height), Pixels: pixels)));
        return picture;
    }
}
