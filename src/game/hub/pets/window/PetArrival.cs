/*
 * Waits for a story reward to be claimed and, if it is a pet, shows a message window with that pet
 * on a stage. Build makes the window once and returns just its node; from then on the claim event
 * sets everything going. Greet fills in the texts and figure, opens the window, then starts the
 * fade, the hearts and a delayed Trick.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Greets a pet that comes as a neighbour's present, as adopting one does in the pets window: it colours in on its stage, hearts
/// fly and it answers with a trick, before it goes home to the room.
/// </summary>
public sealed class PetArrival : BaseBehaviour
{
    /// <summary>
    /// The trick starts 0.35 seconds in, while the fade still has 0.25 to run, so the pet moves
    /// before it has all its colour.
    /// </summary>
    const float ColourInSeconds = 0.6f, TrickDelay = 0.35f;

    public required Skeleton Figure { get; init; }
    public required Text PetName { get; init; }
    public required Text Settled { get; init; }
    public required Particles Hearts { get; init; }

    public static Node Build(WindowLayer layer)
    {
        var figure = new Skeleton().Named("Arrival Figure").Scaled(1.5f).Pinned(Anchor.Bottom, 0, 60);
        var hearts = Effects.Burst("heart", Palette.Rose, count: 16).Filling();
        var stage = new Node("Arrival Stage").Sized(420, 420).Holding(
            Effects.Glow(Palette.Amber.WithAlpha(0.5f), 420),
            new Image("Windows/pet-stage").Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom),
            figure, hearts, Effects.Sparkles(rate: 2, isPlaying: true).Filling(30));
        var name = Ui.Heading().Named("Pet Name");
        var settled = Ui.Body().Named("Settled").Tinted(Palette.Pine);
        name.AllowsMarkup = false;

        var arrival = new PetArrival { Figure = figure, PetName = name, Settled = settled, Hearts = hearts };
        return Ui.Message(new("Pet Arrival", "Animal.Arrived.Title", layer) { Width = Metrics.PromptWidth }, arrival,
            stage, name, settled).Node;
    }

    // The controller shares its window's node.
    SimpleWindow Window => Node.Get<SimpleWindow>()!;

    protected override void RegisterEvents() => StoryEvents.OnClaimCharacterRewardSuccess += OnPresentClaimed;

    protected override void UnRegisterEvents() => StoryEvents.OnClaimCharacterRewardSuccess -= OnPresentClaimed;

    void OnPresentClaimed(string characterId, int level, Reward reward)
    {
        // Other kinds of reward, and an unlock that names no pet, pass without opening the window.
        if (reward is UnlockAnimal { Pet: { } pet }) Greet(pet);
    }

    void Greet(AnimalDefinition pet)
    {
        PetName.Value = Loc.Format("Animal.Arrived", Loc.Get(pet.Name));
        Settled.Value = Loc.Get($"{pet.Name}.Settled");
        // The rig comes before Play, since the animation is looked up by name in the rig that is
        // set.
        Figure.Rig = Rig.Load(pet.Id);
        Figure.Play("idle", loop: true);
        Window.Show();

        Tween.Value(1, 0, ColourInSeconds, grey => Figure.Material = new Material(Grayscale: grey)).Eased(Ease.OutQuad).OwnedBy(this);
        Hearts.Replay();
        DelayedCall.To(Trick, TrickDelay).OwnedBy(this);
    }

    void Trick()
    {
        Figure.Play("tap1");
        // The trick plays once. Without the queued loop, the figure would have nothing to go on
        // with when it ends.
        Figure.Queue("idle", loop: true);
    }
}
