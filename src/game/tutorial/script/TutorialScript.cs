using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial.States;

namespace Nooklane.Tutorial;

/// <summary>
/// What is said and pointed at, and where. It hangs each unfinished path's elements into the scenes as they load, so no screen
/// knows of the tutorial, and a player who is past it pays nothing for it.
/// </summary>
public sealed partial class TutorialScript : BaseBehaviour
{
    public static Node Build()
    {
        TutorialPath[] paths =
        [
            new StartupTutorialPath().Holding(
                new IntroductoryState { CompletionKeys = ["Hello"] },
                new RoomUpgradesState(),
                new RoomUpgradeDragState(),
                new UnlockAnimalSlotState { CompletionKeys = ["Scratching"] },
                new UnlockAnimalState(),
                new UnlockAnimalCompleteState { CompletionKeys = ["Settled"] },
                new VisitGrandmaState(),
                new VisitGrandmaCompleteState { CompletionKeys = ["Home"] },
                new GoLevelMapState { CompletionKeys = ["Diary"] },
                new LevelingUpState(),
                new UnlockRadioState { CompletionKeys = ["Level", "Radio"] },
                new GoLevelMapCompleteState { CompletionKeys = ["Goodbye"] }),
            new ZoeRewardTutorialPath().Holding(new ZoeRewardState()),
            new ZoeUnlockedTutorialPath().Holding(new ZoeUnlockedState()),
            new ScreenshotTutorialPath().Holding(new ScreenshotUnlockedState()),
            new QuickUpgradeTutorialPath().Holding(new QuickUpgradeGlowsState()),
            new OttoArrivedTutorialPath().Holding(new OttoArrivedState()),
        ];

        return new Node("Tutorial").With(new TutorialManager { Paths = [.. paths] }, new TutorialEvents(), new TutorialScript())
            .Holding(paths).Holding(Ui.Canvas("Guide", UiOrder.Tutorial, Finger.Build(), Afterimage.Build()), HintWindow());
    }

    protected override void RegisterEvents() => Scenes.SceneLoaded += Dress;

    protected override void UnRegisterEvents() => Scenes.SceneLoaded -= Dress;

    static WindowView HintWindow()
    {
        var picture = new Image("Windows/wait").Sized(576, 360).Holding(
            new Image(Talk.Portrait("thinking")).Sized(276, 350).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, -110),
            new Node("Lock").At(170, 0).Holding(Ui.Icon("lock", 170).Turned(-8).With(Scenery.Bobbing(8, 1.4f))),
            Effects.Sparkles(rate: 3, isPlaying: true).Filling(30));

        var plan = new WindowPlan("Tutorial Hint Window", "Tutorial.Hint.Title", WindowLayer.Overlay)
        {
            Id = WindowId.TutorialHint,
            Width = Metrics.PromptWidth,
        };
        return Ui.Message(plan, null, picture, Ui.Body("Tutorial.Hint.Text"));
    }

    void Dress(string name)
    {
        if (!IsLoadingCompleted) return;
        var scene = Scenes.Roots.Last(root => root.Name == name);
        // The card's guide may come again, as a reminder, at any later wall.
        KeepClearOfWhatMatters(scene);

        if (IsToCome(TutorialType.Startup)) DressForStartup(scene);
        if (IsToCome(TutorialType.ZoeUnlocked)) DressForZoe(scene);
        if (IsToCome(TutorialType.ZoeReward)) DressForZoesPresent(scene);
        if (IsToCome(TutorialType.OttoArrived)) DressForOtto(scene);
        if (IsToCome(TutorialType.Screenshot) && name == RoomsManager.CommonScene) DressForCamera(scene);
        if (name == RoomsManager.CommonScene) DressForQuickUpgrade(scene);

        static bool IsToCome(TutorialType path) => !TutorialManager.Instance!.IsTutorialCompleted(path);
    }

    /// <summary>
    /// A track of rewards, a pet's or a neighbour's, is what its window is about, and the radio on its shelf is what a room
    /// plays: the hand, the note and her lines keep off them as off words, though they hold none.
    /// </summary>
    static void KeepClearOfWhatMatters(Node scene)
    {
        foreach (var track in scene.Tree().Where(node => node.Name == "Rewards" && node.Get<ScrollView>() is not null).ToList())
            track.Add(new Node("Keep Clear").Filling().With(new KeepClear()));
        foreach (var radio in scene.GetAll<RadioDefinition>().ToList()) radio.With(new KeepClear());
    }

    /// <summary>Has the finger point at a thing during a step.</summary>
    static void Point(INode target, TutorialStep step, Remark? remark = null, Cue? cue = null) =>
        target.Node.Add((cue ?? new Cue()).With(new ActivatableTutorialElement(step)).With(remark is null ? [] : [remark]));

    static Remark Say(string remark, float? height = null, float? width = null) =>
        new($"Tutorial.Point.{remark}", height, width);

    static Remark SayInRoom(string remark, bool hasHand = true) =>
        new($"Tutorial.Point.{remark}") { IsInRoom = true, HasHand = hasHand };

    static Cue When(Func<bool> condition) => new() { When = condition };

    static Node Below(INode scene, string name) => scene.Node.Tree().First(node => node.Name == name);

    static T The<T>(Node scene) where T : class => scene.GetAll<T>().First();

    static Node MapButton(Node hub) => The<TravelButton>(hub).Node;

    static void PointOut(Node map, string character, TutorialStep step, string remark, Func<bool>? when = null)
    {
        var marker = map.GetAll<MapCharacterButton>().First(marker => marker.Character.Id == character);
        Point(marker.Button, step, Say(remark), new Cue { When = when }.With(new BringIntoView()));
    }

    /// <summary>Leads from a neighbour's marker to the start of their next episode, while the player can pay for it.</summary>
    static void LeadToEpisode(Node map, TutorialStep step, string character, string remark)
    {
        var card = The<CharacterInfoUI>(map);
        PointOut(map, character, step, remark, when: () => CanVisit(character));
        Point(card.UnlockButton, step, Say("Unlock", height: 720), When(() => IsTheirs() && CanVisit(character)));
        Point(card.TalkButton, step, Say("Talk", height: 720), When(IsTheirs));

        bool IsTheirs() => card.Character?.Id == character;
    }

    /// <summary>Whether the character has an episode that is open, or that the story tokens in hand would open.</summary>
    internal static bool CanVisit(string character) =>
        StoryEvents.GetAvailableEpisode!(character) is { } episode
        && (StoryEvents.IsEpisodeUnlocked!(episode.Id) || Wallet.CanAffordTotal(Currency.Story, episode.Cost));
}
