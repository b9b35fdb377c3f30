using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The piece of furniture that one category of pets lives on. It shows once it has been unlocked.</summary>
public sealed class AnimalSlot : BaseBehaviour
{
    const float PoofDelay = 0.2f;

    static readonly PerRun<List<AnimalSlot>> Registry = new(() => []);

    public required string Category { get; init; }
    public required AnimationEffect PoofEffect { get; init; }
    public AnimationEffect.EffectSize EffectSize { get; init; } = AnimationEffect.EffectSize.Medium;

    /// <summary>Off, it stays as it is whatever is unlocked, so that the tutorial can choose its moment.</summary>
    public bool CanRefresh { get; set; } = true;

    public static AnimalSlot? Get(string category) => Registry.Value.Find(slot => slot.Category == category);

    public void Show(bool visible, bool poof)
    {
        Node.IsActive = visible;
        if (!visible || !poof) return;

        this.KillTweens(complete: true);
        SimpleAnimation.Create(this);
        PoofEffect.PlayDelayed(PoofDelay, Node.WorldPosition, EffectSize, RoomArt.InFront);
    }

    protected override void RegisterEvents()
    {
        Registry.Value.Add(this);
        RoomEvents.RoomLoadingComplete += Refresh;
        HubEvents.AnimalSlotUnlocked += AnimalSlotUnlockedCallback;
    }

    protected override void UnRegisterEvents()
    {
        Registry.Value.Remove(this);
        RoomEvents.RoomLoadingComplete -= Refresh;
        HubEvents.AnimalSlotUnlocked -= AnimalSlotUnlockedCallback;
    }

    void AnimalSlotUnlockedCallback(string animalSlotId) => Refresh();

    void Refresh()
    {
        if (!CanRefresh) return;

        Show(SaveData.IsAnimalSharedSlotUnlocked(Category) || SaveData.IsAnimalSlotUnlocked(Category), poof: !Node.IsActive);
    }
}
