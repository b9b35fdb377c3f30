using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tutorial;

/// <summary>A guide in the pets window. The renderer on its node veils what the player need not look at yet.</summary>
public abstract class AnimalTutorialElement(TutorialStep step) : TutorialElement(step)
{
    public const int BeanbagTab = 3;

    protected Renderer Panel => field ??= Node.Get<Renderer>()!;

    protected override void ActivateElement() => Show(true);

    protected override void DeactivateElement() => Show(false);

    protected override void TutorialStateEnded() => Show(false);

    protected abstract void Show(bool isShown);

    /// <summary>No answer while no tab is selected.</summary>
    protected static bool? IsOnBeanbag(IReadOnlyList<ITabButton> tabs)
    {
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].IsSelected) return i == BeanbagTab;
        }

        return null;
    }

    protected static bool ShowsCat(AnimalsWindow window) => window.CurrentViewedAnimal?.Id == StartupTutorialPath.Cat;

    protected static void Move(Node finger, Node target)
    {
        if (finger.Parent != target) target.Add(finger);
    }
}

/// <summary>Leads to the beanbag's tab, and on it to the cat.</summary>
public sealed class AnimalEquipTabTutorialElement(TutorialStep step) : AnimalTutorialElement(step)
{
    public required IReadOnlyList<ITabButton> TabButtons { get; init; }
    public required AnimalsWindow AnimalsWindow { get; init; }
    public required TutorialElement BumpingSlotButton { get; init; }
    public required Node Finger { get; init; }
    public required Node FingerTab { get; init; }
    public required Node FingerAnimal { get; init; }

    protected override void Show(bool isShown) => Node.IsActive = Finger.IsActive = isShown;

    protected override void UpdateElement()
    {
        if (IsOnBeanbag(TabButtons) is { } isThere)
        {
            Panel.IsEnabled = !isThere;

            // With the cat in view from another tab, the way on is adopting him, and the tab would only lead away.
            BumpingSlotButton.IsEnabled = !isThere && !ShowsCat(AnimalsWindow);
            Move(Finger, isThere ? FingerAnimal : FingerTab);
        }

        Finger.IsActive = !ShowsCat(AnimalsWindow);
    }
}

/// <summary>With the cat in view, leads to adopting it and then to placing it.</summary>
public sealed class AnimalEquipViewTutorialElement(TutorialStep step) : AnimalTutorialElement(step)
{
    public required AnimalsWindow AnimalsWindow { get; init; }
    public required TutorialElement BumpingBuyButton { get; init; }
    public required TutorialElement BumpingEquipButton { get; init; }
    public required Node Finger { get; init; }
    public required Node FingerBuy { get; init; }
    public required Node FingerEquip { get; init; }

    /// <summary>Over the track of rewards of the pet in the pane, which is veiled with it.</summary>
    public required Renderer TrackVeil { get; init; }

    protected override void Show(bool isShown) => Node.IsActive = TrackVeil.Node.IsActive = Finger.IsActive = isShown;

    protected override void UpdateElement()
    {
        var showsCat = ShowsCat(AnimalsWindow);
        var isBought = SaveData.IsAnimalUnlocked(StartupTutorialPath.Cat);
        var isPlaced = isBought && SaveData.IsAnimalEquipped(StartupTutorialPath.Cat);

        Panel.IsEnabled = TrackVeil.IsEnabled = !showsCat;
        Finger.IsActive = showsCat && !isPlaced;
        BumpingBuyButton.IsEnabled = Finger.IsActive && !isBought;
        BumpingEquipButton.IsEnabled = Finger.IsActive && isBought;
        Move(Finger, isBought ? FingerEquip : FingerBuy);
    }
}

/// <summary>Leads to the beanbag's tab and to buying the beanbag.</summary>
[Dormant("No screen has one while furniture opens by level.")]
public sealed class AnimalSlotTabTutorialElement(TutorialStep step) : AnimalTutorialElement(step)
{
    public required IReadOnlyList<ITabButton> TabButtons { get; init; }
    public required Node FingerTab { get; init; }
    public required Node FingerBuy { get; init; }
    public required TutorialElement BumpingSlotButton { get; init; }
    public required TutorialElement BumpingUnlockSlotButton { get; init; }

    protected override void Show(bool isShown)
    {
        Node.IsActive = isShown;
        FingerTab.IsActive = false;
        FingerBuy.IsActive = false;
    }

    protected override void UpdateElement()
    {
        if (IsOnBeanbag(TabButtons) is not { } isThere) return;
        Panel.IsEnabled = FingerTab.IsActive = BumpingSlotButton.IsEnabled = !isThere;
        FingerBuy.IsActive = BumpingUnlockSlotButton.IsEnabled = isThere;
    }
}
