namespace Nooklane.Foundation;

/// <summary>The game's sparkles, glows and poofs. Particles are born anywhere in their node's rectangle.</summary>
public static class Effects
{
    const int PoofFrames = 8;

    /// <summary>Stars that wink in and out while it plays.</summary>
    public static Particles Sparkles(float rate = 8, bool isPlaying = false) => new Particles
    {
        Sprite = Sprite.Load("Effects/sparkle"),
        Color = Palette.Amber,
        Rate = rate,
        Lifetime = new(0.6f, 1.1f),
        Size = new(22, 48),
        Speed = new(6, 30),
        Twinkles = true,
        IsPlaying = isPlaying,
        IsSoft = true,
    }.Named("Sparkles");

    /// <summary>A shower thrown outwards each time it is played. The picture is one of <c>Effects</c>.</summary>
    public static Particles Burst(string picture = "sparkle", Color? color = null, int count = 14) => new Particles
    {
        Sprite = Sprite.Load($"Effects/{picture}"),
        Color = color ?? Palette.Amber,
        Burst = count,
        Lifetime = new(0.5f, 0.9f),
        Size = new(26, 54),
        Speed = new(160, 380),
        Gravity = new Vector2(0, -260),
        Twinkles = true,
    }.Named("Burst");

    /// <summary>The notes that drift up from a radio while it plays.</summary>
    public static Particles RisingNotes(Interval size) => new Particles
    {
        Sprite = Sprite.Load("Effects/note"),
        Color = Palette.Cream,
        Rate = 0.9f,
        Lifetime = new(2.2f, 3),
        Size = size,
        Speed = new(size.Min, size.Max * 1.4f),
        Direction = new(60, 115),
        Spin = new(-12, 12),
    }.Named("Notes");

    /// <summary>Plays afresh, with nothing left of the last time.</summary>
    public static void Replay(this Particles particles)
    {
        particles.Stop(clear: true);
        particles.Play();
    }

    public static Image Glow(Color color, float size) => new Image("Effects/glow").Tinted(color).Sized(size);

    /// <summary>A sunburst that turns slowly, to stand behind a prize.</summary>
    public static Image Rays(Color color, float size, float speed = -14) =>
        new Image("Effects/rays") { IsSoft = true }.Tinted(color).Sized(size).With(new Spin(speed));

    /// <summary>The puff of cloud in which things arrive in a room.</summary>
    public static AnimationEffect Poof() => new AnimationEffect { Animation = PoofFlipBook }.Named("Poof");

    static Animation2D PoofFlipBook()
    {
        var frames = Enumerable.Range(0, PoofFrames).Select(frame => Sprite.Load($"Effects/poof-{frame}")).ToList();
        var image = new Image(frames[0]).Named("Puff");
        return image.Node.Attach(
            new Animation2D { SpriteRenderer = image, Animations = [new() { Frames = frames, Speed = 16 }] });
    }
}
