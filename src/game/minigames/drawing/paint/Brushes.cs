using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

public interface IPaintBrush
{
    /// <summary>The strength at a point of the brush's square, which runs from -1 to 1 both ways.</summary>
    float Evaluate(Vector2 uv);
}

public interface IPaintProperties
{
    IPaintBrush Brush { get; }

    /// <summary>The brush's radius in pixels, at least 1.</summary>
    int Size { get; }

    Color Color { get; }
}

public sealed record PaintProperties(IPaintBrush Brush, int Size, Color Color) : IPaintProperties;

/// <summary>A round brush, strongest at its centre.</summary>
public sealed class PointBrush : IPaintBrush
{
    public float Evaluate(Vector2 uv) => 1 - Math.Min(uv.Length(), 1);
}

/// <summary>A brush that is as strong as a texture is opaque.</summary>
[Dormant("Every brush of the drawing game is round.")]
public sealed class TextureBrush(Texture texture) : IPaintBrush
{
    public float Evaluate(Vector2 uv)
    {
        var pixel = (uv + Vector2.One) / 2 * (texture.Size - Vector2.One);
        return texture.Row((int)pixel.Y)[(int)pixel.X].A / 255f;
    }
}
