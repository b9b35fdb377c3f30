using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The parent of a room's pets, which shows and hides their coin bubbles.</summary>
public sealed class Animals : BaseBehaviour
{
    /// <summary>The space that any pet fits into at rest, standing on the middle of its lower edge.</summary>
    public static readonly Vector2 PetSize = new(240, 230);

    Dictionary<string, Animal> _animalsMap = [];

    /// <summary>The room's pet furniture, and every pet of the game waiting unseen on its own piece.</summary>
    public static Node Build(RoomArt art)
    {
        var (poof, pets) = (Effects.Poof(), App.Current.Definitions.DefinitionsData.Animals);
        return new Animals().Node
            .Holding(AnimalUpgradesManager.AnimalSlots.Select(category => art.Picture($"Slot {category}")
                .With(new AnimalSlot { Category = category, PoofEffect = poof })))
            .Holding(AnimalUpgradesManager.AnimalSlots.Select(category => art.Spot($"Pet {category}")
                .Holding(pets.Where(pet => pet.Category == category).Select(pet => Pet(pet.Id)))))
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

    static Animal Pet(string id)
    {
        var skeleton = new Skeleton { Rig = Rig.Load(id) };
        var pet = new Animal
        {
            ClickAnimate = new ClickAnimate { Skeleton = skeleton, IdleAnimation = "idle", ClickAnimations = ["tap1", "tap2"] },
            UpgradeEffect = Effects.Burst().Ordered(RoomArt.InFront),
            Effect = Bubble(),
        };
        return pet.Named(id).Sized(PetSize).Pivoted(Anchor.Bottom).Hidden()
            .With(skeleton, pet.ClickAnimate).Holding(pet.UpgradeEffect, pet.Effect);
    }

    static Node Bubble()
    {
        var bob = new Clip(1.6f, ClipTrack.Y((0, 0), (0.8f, 10), (1.6f, 0))) { Loops = true };
        var bubble = new Image("Effects/bubble").Pivoted(Anchor.Bottom).With(new HitArea(), new ClipPlayer { Clip = bob })
            .Holding(Ui.Icon("coin", 72).At(0, 10), Effects.Sparkles(rate: 2, isPlaying: true).Filling(-10));
        return new Node("Effect").Pinned(Anchor.Top, 0, -10).Ordered(RoomArt.InFront).Holding(bubble);
    }

    void OnAnimalClaimable(string animal)
    {
        if (!_animalsMap.TryGetValue(animal, out var pet)) return;

        pet.Effect.IsActive = true;
        SimpleAnimation.Create(pet.Effect);
    }

    void OnAnimalUnclaimable(string animal) => _animalsMap.GetValueOrDefault(animal)?.Effect.IsActive = false;
}
