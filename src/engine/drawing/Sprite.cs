using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>A picture that can be drawn: a vector drawing, one group of a drawing, or a <see cref="Texture"/>.</summary>
public abstract class Sprite(string name)
{
    public string Name => name;

    /// <summary>The natural size, in units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The top left corner within its drawing, whose y points down.</summary>
    internal virtual Vector2 Origin => Vector2.Zero;

    /// <summary>
    /// The drawing <c>content/art/path.svg</c>, or with <c>path#id</c> one of its groups.
    /// None, with a log line, when it is missing or broken.
    /// </summary>
    public static Sprite? Load(string path)
    {
        if (path.Split('#') is not [var file, var id]) return Drawing.Load(path)?.Sprite;
        var sprite = Drawing.Load(file)?.Find(id)?.Sprite;
        if (sprite is null) Log.Fault($"There is no picture {path}.");
        return sprite;
    }

    public static bool Exists(string path) =>
        Assets.Exists($"art/{path.Split('#')[0]}.svg")
        && (path.Split('#') is not [var file, var id] || Drawing.Load(file)?.Find(id) is not null);

    public override string ToString() => Name;

    /// <summary>Pixels to draw it with: as near to <paramref name="wanted"/> as can be had now.</summary>
    /// <param name="atRest">Its size in pixels when nothing scales it, for a first raster in the midst of an animation.</param>
    internal abstract Raster? Raster(Vector2 wanted, Vector2 atRest, bool isPatient);

    internal virtual Task Prepare(Vector2 pixels) => Task.CompletedTask;
}

/// <summary>An image and its size, which the image would have to be asked for across to the native side each time.</summary>
readonly record struct Raster(SKImage Image, SKSizeI Size);
