/*
 * Builds the girl, three pets and a stream of floating notes, and has them react to the song. Each
 * correct hit makes the girl sway and passes the turn to the next pet, while the floating notes
 * are switched every frame to match whether the song is playing. Misses and wrong swipes are not
 * listened for.
 */
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames.Music;

/// <summary>Mirla and the band. She sways along for as long as notes are hit, and the pets take turns to cheer.</summary>
public sealed class Audience : BaseBehaviour
{
    const string Idle = "idle";

    int _hits;

    public required GirlAnimations Mirla { get; init; }
    public required IReadOnlyList<Skeleton> Pets { get; init; }

    /// <summary>The notes that float out of the gramophone.</summary>
    public required Particles Tune { get; init; }

    public static Node Build(RoomArt art)
    {
        var girl = Girl.Build(art).Scaled(0.7f);
        var tune = new Particles
        {
            Sprite = Sprite.Load("Effects/note"),
            Color = Palette.Amber,
            Rate = 1.2f,
            Lifetime = new(2, 2.8f),
            Size = new(36, 54),
            Speed = new(60, 90),
            Direction = new(65, 105),
            Spin = new(-12, 12),
        };
        Skeleton[] pets = [Pet("CatBeanbag", 0.78f), Pet("FrogChair", 0.56f), Pet("DogCarpet", 0.86f)];
        return new Audience { Mirla = girl.Get<GirlAnimations>()!, Pets = pets, Tune = tune }.Node
            .Holding(girl, art.Spot("Tune").Holding(tune))
            .Holding(pets.Select(pet => art.Spot(pet.Node.Name).Holding(pet)));

        // The id names both the rig and the spot in the room where the pet is placed, so the two
        // must match.
        static Skeleton Pet(string id, float scale) => new Skeleton { Rig = Rig.Load(id) }.Named(id).Scaled(scale);
    }

    protected override void RegisterEvents() => MusicGameEvents.OnCorrect += CorrectCallback;

    protected override void UnRegisterEvents() => MusicGameEvents.OnCorrect -= CorrectCallback;

    protected override void OnLoadingCompleted()
    {
        // Pets must start in idle, since a hit makes a pet cheer only from there.
        foreach (var pet in Pets) pet.Play(Idle, loop: true);
    }

    protected override void OnFrame() => Tune.IsPlaying = MusicGameEvents.IsSongPlaying!();

    void CorrectCallback(int index, float percent)
    {
        Mirla.Interrupt("sway");
        // The count goes up here, before it picks the animation: the first hit gives pet 0 "tap2",
        // the second pet 1 "tap1", and the fourth pet 0 "tap1". With three pets and two taps, each
        // pet's turns alternate.
        var pet = Pets[_hits++ % Pets.Count];
        // A pet still cheering is not interrupted, but its turn is spent.
        if (pet.CurrentAnimation != Idle) return;
        pet.Play(_hits % 2 == 0 ? "tap1" : "tap2");
        // Without the return to idle, the pet would fail the check above at its next turn.
        pet.Queue(Idle, loop: true);
    }
}
