using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>One note in the lane: faint until it is next, and then coloured by how it was judged.</summary>
public sealed class SwipeShapeObject : Component
{
    const string Art = "Minigames/Music/arrows";
    const float WaitingAlpha = 0.35f, HitSeconds = 0.35f;

    static readonly Color Yellow = Color.Hex(0xffeb04), Red = Color.Hex(0xff0000), Green = Color.Hex(0x00ff00);

    /// <summary>Takes the glare off those three, so that they sit in the picture.</summary>
    static readonly Material Pastel = new(Grayscale: 0.4f, Glow: 0.18f);

    bool _isActive;

    public required SwipeShape Shape { get; init; }
    public required Image Image { get; init; }

    public static SwipeShapeObject Build(SwipeShape shape)
    {
        var image = new Image(Picture("note", shape)).Named($"{shape} Note");
        return image.Node.Attach(new SwipeShapeObject { Shape = shape, Image = image });
    }

    /// <param name="look">"note" in its own colour, "pale" for tinting, or "hint": the bare arrow.</param>
    public static Sprite? Picture(string look, SwipeShape shape) =>
        ResourceLoader.LoadSprite($"{Art}#{look}-{shape.ToString().ToLowerInvariant()}");

    public void InActive()
    {
        _isActive = false;
        Image.Alpha = WaitingAlpha;
    }

    public void Active()
    {
        if (_isActive) return;
        _isActive = true;
        Image.Alpha = 1;
    }

    public void Missed() => Paint(Yellow);

    public void Wrong() => Paint(Red);

    public void Correct(bool sparkles)
    {
        Paint(Green);
        Image.FadeTo(0, HitSeconds);
        this.ScaleTo(2, HitSeconds);
        if (!sparkles) return;

        var burst = Node.Add(Effects.Burst(count: 7).Scaled(0.75f));
        burst.Play();
        DelayedCall.To(burst.Node.Destroy, burst.Lifetime.Max).OwnedBy(burst);
    }

    void Paint(Color color)
    {
        Image.Sprite = Picture("pale", Shape);
        Image.Color = color;
        Image.Material = Pastel;
    }
}
