using System.Runtime.InteropServices;

namespace Nooklane.Engine;

/// <summary>Small sprites that are born anywhere in the node's rectangle, fly in its space, and fade in and out.</summary>
public sealed class Particles : Renderer
{
    const float FadeIn = 0.15f, FadeOut = 0.4f, LongestStep = 0.1f;

    // Their own dice: decoration must not change what the game's dice roll next.
    readonly Random _dice = new((int)Time.Frame);
    readonly List<Particle> _alive = [];
    float _owed;

    /// <summary>Without one, each particle is a soft-ended streak or dot of the plain colour.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Births a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Births at once, each time it is played.</summary>
    public int Burst { get; init; }

    public Interval Lifetime { get; init; } = 1;
    public Interval Size { get; init; } = 32;
    public Interval Speed { get; init; }

    /// <summary>Degrees, anticlockwise from the right.</summary>
    public Interval Direction { get; init; } = new(0, 360);

    public Interval Spin { get; init; }
    public Vector2 Gravity { get; init; }

    /// <summary>Height over width.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Whether particles swell and shrink as they fade.</summary>
    public bool Twinkles { get; init; }

    /// <summary>Whether those that leave the node's rectangle end there, as rain does at a window's edge.</summary>
    public bool IsConfined { get; init; }

    public bool IsPlaying { get; set; }

    /// <summary>How fast its particles live, as a share of the clock's pace: at a half, they are born, fly and fade at half speed.</summary>
    public float Pace { get; set; } = 1;

    public void Play()
    {
        IsPlaying = Rate > 0;

        // Room for as many as can be alive at once, so that a steady stream never grows the list in a room at rest.
        _alive.EnsureCapacity(Burst + (int)MathF.Ceiling(Rate * Lifetime.Max) + 1);
        for (var i = 0; i < Burst; i++) Emit(Node.Rect.PointAt(new Vector2(_dice.NextSingle(), _dice.NextSingle())));
    }

    /// <summary>Ends the births; those alive live on, unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) _alive.Clear();
    }

    /// <summary>One birth, at a point of the node's space.</summary>
    public void Emit(Vector2 point)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Draw(Direction)));
        var velocity = new Vector2(cos, sin) * Draw(Speed);
        _alive.Add(new Particle(Draw(Lifetime), Draw(Size), Draw(Spin)) { Position = point, Velocity = velocity });
    }

    protected override void OnDisable() => _alive.Clear();

    protected override void OnFrame()
    {
        var step = Math.Min(Time.Delta, LongestStep) * Pace;
        if (IsPlaying) _owed += Rate * step;
        for (; _owed >= 1; _owed--) Emit(Node.Rect.PointAt(new Vector2(_dice.NextSingle(), _dice.NextSingle())));

        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            particle.Velocity += Gravity * step;
            particle.Position += particle.Velocity * step;
            particle.Age = IsConfined && !Node.Rect.Contains(particle.Position) ? particle.Lifetime : particle.Age + step;
        }

        _alive.RemoveAll(particle => particle.Age >= particle.Lifetime);
    }

    internal override IEnumerable<(Sprite, float)> Pictures() => Sprite is null ? [] : [(Sprite, Size.Max / Sprite.Size.X)];

    internal override void Draw(Painter painter)
    {
        var shape = new Vector2(1, Stretch);
        foreach (var particle in _alive)
        {
            var life = particle.Age / particle.Lifetime;
            var presence = Math.Min(1, Math.Min(life / FadeIn, (1 - life) / FadeOut));
            var rect = Rect.Around(Vector2.Zero, shape * particle.Size * (Twinkles ? presence : 1));
            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age));
            place.Translation = particle.Position;

            var color = Color.WithAlpha(Alpha * presence);
            if (Sprite is null) painter.Draw(new Mark(MarkShape.Oval, rect, color), place);
            else painter.DrawSprite(Sprite, rect, place, shape * Size.Max, color);
        }
    }

    float Draw(Interval interval) => interval.At(_dice.NextSingle());

    record struct Particle(float Lifetime, float Size, float Spin)
    {
        public Vector2 Position, Velocity;
        public float Age;
    }
}
