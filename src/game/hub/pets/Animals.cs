using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The parent of a room's pets, which shows and hides their coin bubbles.</summary>
public sealed class Animals : BaseBehaviour
{
    /// <summary>The space that any pet fits into at rest, standing on the middle of its lower edge.</summary>
    static readonly Vector2 PetSize = new(230, 220);

    Dictionary<string, Animal> _animalsMap = [];

    /// <summary>The room's pet furniture, and every pet of the game waiting unseen on its own piece.</summary>
    public static Node Build(RoomArt art)
    {
        var poof = Effects.Poof();
        var pets = App.CurrentTables.Animals;
        return new Animals().Node
            .Holding(AnimalUpgradesManager.AnimalSlots.Select(category => art.Picture($"Slot {category}")
                .With(new AnimalSlot { Category = category, PoofEffect = poof })))
            .Holding(AnimalUpgradesManager.AnimalSlots.Select(category => art.Spot($"Pet {category}")
                .Holding(pets.Where(pet => pet.Category == category).Select(Pet))))
            .Holding(poof);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _animalsMap = Node.GetAll<Animal>().ToDictionary(pet => pet.Node.Name);
        foreach (var pet in _animalsMap.Values) pet.Effect.IsActive = false;
    }

    protected override void RegisterEvents()
    {
        HubEvents.SetAnimalClaimable += OnAnimalClaimable;
        HubEvents.UnsetAnimalClaimable += OnAnimalUnclaimable;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.SetAnimalClaimable -= OnAnimalClaimable;
        HubEvents.UnsetAnimalClaimable -= OnAnimalUnclaimable;
    }

    /// <summary>The chair and the treehouse stand at the back of every room, where things look smaller.</summary>
    static float ScaleOn(string category) => category switch { "Treehouse" => 0.8f, "Chair" => 0.84f, _ => 0.96f };

    static Animal Pet(AnimalDefinition row)
    {
        var skeleton = new Skeleton { Rig = Rig.Load(row.Id) };
        var scale = ScaleOn(row.Category);
        var pet = new Animal
        {
            ClickAnimate = new ClickAnimate { Skeleton = skeleton, IdleAnimation = "idle", ClickAnimations = ["tap1", "tap2"] },
            UpgradeEffect = Effects.Burst().Ordered(RoomArt.InFront),
            Effect = Bubble().Scaled(1 / scale).Pinned(Anchor.Bottom).At(skeleton.Rig?.PlaceOf("bubble") ?? default),
        };
        return pet.Named(row.Id).Sized(PetSize).Scaled(scale).Pivoted(Anchor.Bottom).Hidden()
            .With(skeleton, pet.ClickAnimate).Holding(pet.UpgradeEffect, pet.Effect);
    }

    static Node Bubble()
    {
        var bob = new Clip(1.6f, ClipTrack.Y((0, -4), (0.8f, 4), (1.6f, -4))) { Loops = true };
        return new Node("Effect").Ordered(RoomArt.InFront).With(new KeptOutOfPhotos()).Holding(
            new Image("Effects/bubble").Sized(88, 104).Pivoted(Anchor.Bottom).With(new HitArea(), new ClipPlayer { Clip = bob })
                .Holding(Ui.Icon("coin", 66).At(0, 9), Effects.Sparkles(rate: 2, isPlaying: true).Filling(-10)));
    }

    void OnAnimalClaimable(string animal)
    {
        if (!_animalsMap.TryGetValue(animal, out var pet)) return;

        pet.Effect.IsActive = true;
        SimpleAnimation.Create(pet.Effect);
    }

    void OnAnimalUnclaimable(string animal) => _animalsMap.GetValueOrDefault(animal)?.Effect.IsActive = false;
}
