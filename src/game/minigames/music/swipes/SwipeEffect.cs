/*
 * Leaves a trail of particles behind the pointer. The press sets the head of the trail, and each
 * drag moves that head towards the pointer in fixed steps, emitting at each one.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>Strews sparkles along a swipe, evenly however fast it is.</summary>
public sealed class SwipeEffect : SwipeListener
{
    const float Spacing = 16;

    Vector2 _head;

    public required Particles Particles { get; init; }

    public static SwipeEffect Build()
    {
        var trail = new Particles
        {
            Sprite = Sprite.Load("Effects/sparkle"),
            Color = Palette.Cream,
            Lifetime = new(0.3f, 0.55f),
            Size = new(24, 64),
            Speed = new(40, 170),
            Twinkles = true,
        };
        return trail.Named("Trail").Node.Attach(new SwipeEffect { Particles = trail });
    }

    protected override void PointerBeginDragCallback(Vector2 position)
    {
        _head = Node.ToLocal(position);
        Particles.Emit(_head);
    }

    protected override void PointerDragCallback(Vector2 position)
    {
        var end = Node.ToLocal(position);
        // What is left of a move is carried over, since the head stops short of the pointer: a
        // straight move of 40 emits at 16 and 32, and the last 8 count towards the next.
        while (Vector2.Distance(_head, end) >= Spacing)
        {
            _head += Vector2.Normalize(end - _head) * Spacing;
            Particles.Emit(_head);
        }
    }

    /// <summary>
    /// The release covers the stretch since the last drag.
    /// </summary>
    protected override void PointerEndDragCallback(Vector2 position) => PointerDragCallback(position);
}
