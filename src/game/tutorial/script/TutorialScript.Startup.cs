using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial.States;
using static Nooklane.Tutorial.TutorialStep;

namespace Nooklane.Tutorial;

// A new player's path, scene by scene. Wherever a step can find the player, something there leads on.
public sealed partial class TutorialScript
{
    void DressForStartup(Node scene)
    {
        switch (scene.Name)
        {
            case RoomsManager.CommonScene:
                DressControls(scene);
                DressDecorating(The<RoomUpgradeWindow>(scene));
                DressPets(The<AnimalsWindow>(scene));
                break;
            case MapManager.MapScene: DressMap(scene); break;
            case LevelManager.LevelsScene: DressLevels(scene); break;
            case Radio.SceneName: DressRadio(scene); break;
            default: DressRoom(scene); break;
        }
    }

    static void DressControls(Node hub)
    {
        var (dock, decorate) = (Below(hub, "Dock"), The<UpgradeButton>(hub));
        var pets = Below(dock, "Pets");

        Controls(hub).Holding(
            Talk.InRoom(Introductory, "Hello", lines: 2),
            Talk.InRoom(UnlockAnimalSlot, "Scratching", lines: 2),
            Talk.InRoom(UnlockAnimalComplete, "Settled", lines: 2),
            Talk.InRoom(VisitGrandmaComplete, "Home", lines: 1),
            Talk.InRoom(UnlockRadio, "Level", lines: 1),
            Talk.InRoom(GoLevelMapComplete, "Goodbye", lines: 2));

        HoldBack(decorate, RoomUpgrades);
        HoldBack(pets, TutorialStep.UnlockAnimal);
        HoldBack(MapButton(hub), VisitGrandma);
        HoldBack(The<LevelsButton>(hub), GoLevelMap);
        HoldBack(The<RadioButton>(hub), UnlockRadio);
        HoldBack(Below(dock, "Play"), Never);
        HoldBack(Below(dock, "Outfits"), Never);
        HoldBack(Below(hub, "Settings"), Never); // Her lines shield the room, so it would only seem dead.
        The<QuickUpgradeButton>(hub).With(new HubButtonTutorialElement(Never) { SetInvisible = true });

        Point(decorate, RoomUpgrades, SayInRoom("Decorate"));
        Point(decorate, RoomUpgradeDrag, SayInRoom("Decorate"));
        Point(pets, TutorialStep.UnlockAnimal, SayInRoom("Pets"));
        Point(MapButton(hub), VisitGrandma, SayInRoom("Map"));
    }

    static void DressRoom(Node room)
    {
        foreach (var radio in room.GetAll<RadioDefinition>().ToList()) Point(radio, UnlockRadio, Say("Radio", height: 1270));
        foreach (var diary in room.GetAll<Diary>().ToList())
        {
            diary.With(new ComponentEnablerTutorialElement(GoLevelMap)
            {
                Target = diary.Node.Get<Button>()!,
                KeepEnabledAfterTutorialStateEnd = true,
            });
            Point(diary, GoLevelMap, SayInRoom("Diary"));
        }
    }

    static void DressDecorating(RoomUpgradeWindow window)
    {
        Point(window.BuyButton, RoomUpgrades, SayInRoom("Buy"));
        Point(window.BuyButton, RoomUpgradeDrag, SayInRoom("Buy"));
        Point(window.DraggableIcon, RoomUpgradeDrag, SayInRoom("Drag", hasHand: false),
            When(() => window.IconDragger.IsDraggable));

        var hand = new RoomUpgradeFingerTutorialElement(RoomUpgradeDrag)
        {
            DragTarget = window.IconDragger.DraggingRenderer,
            // It sets out from the piece's picture, which has its words to its right: so it leans away to the left.
            Press = Finger.Glove().Scaled(0.88f).Turned(-28).Node,
            Release = Finger.Glove().Turned(40).At(30, -30).Node,
            Trail = Effects.Sparkles(rate: 22).Sized(120),
        };
        window.Node.Add(hand.Ordered(UiOrder.Tutorial).Holding(hand.Trail, hand.Press, hand.Release));
    }

    static void DressPets(AnimalsWindow window)
    {
        var tab = window.TabButtons[AnimalTutorialElement.BeanbagTab];
        var pane = window.MainView;
        var cat = window.Node.GetAll<AnimalListItem>().First(cell => cell.Definition.Id == StartupTutorialPath.Cat);

        var toCat = new AnimalEquipTabTutorialElement(TutorialStep.UnlockAnimal)
        {
            TabButtons = window.TabButtons,
            AnimalsWindow = window,
            BumpingSlotButton = Bumping(tab),
            Finger = tab.Node.Add(new Cue().Hidden()).Node,
            // Narrow, to fit beside the pet on the veiled card, under the window's title.
            FingerTab = tab.Node.With(Say("BeanbagTab", height: 1380, width: 500)),
            FingerAnimal = cat.Node.With(Say("Cat", height: 1000)),
        };
        // Until the cat is in the pane, the pet there and its rewards are not what the step is about: veiled, they leave the
        // hand a clear way to the tabs under them.
        var trackVeil = Veil();
        window.RewardsView.Node.Add(trackVeil);
        var toHome = new AnimalEquipViewTutorialElement(TutorialStep.UnlockAnimal)
        {
            AnimalsWindow = window,
            TrackVeil = trackVeil,
            BumpingBuyButton = Bumping(pane.BuyButton),
            BumpingEquipButton = Bumping(pane.EquipButton),
            Finger = pane.BuyButton.Node.Add(new Cue().Hidden()).Node,
            FingerBuy = pane.BuyButton.Node.With(Say("Adopt", height: 1000)),
            FingerEquip = pane.EquipButton.Node.With(Say("Equip", height: 1000)),
        };

        // Her lines are about the pets' faces and the chosen card, which the note leaves in view.
        Below(pane.Node, "Stage").With(new Subject());
        foreach (var cell in window.Node.GetAll<AnimalListItem>())
        {
            cell.Image.With(new Subject());
            cell.Highlight.With(new Subject());
        }

        // The card of the pets' furniture is what the last step's line is about, so her note rests below it, not on its edge.
        window.SlotCard.Node.With(new KeepClear());
        window.Scroll.Node.Add(Veil().With(toCat));
        pane.Node.Add(Veil().With(toHome));
        Point(window.Node.Find("Close")!, UnlockAnimalComplete, Say("SeeCat", height: 1000));

        static TutorialElement Bumping(INode button) => button.Node.Attach(new BumpingTutorialElement(TutorialStep.UnlockAnimal));

        static Box Veil() => new Box(Palette.Cream.WithAlpha(0.55f), Metrics.Corner).Named("Veil").Filling().With(new Veil());
    }

    // The other markers wait, so that nobody spends Granny's token elsewhere or moves house half-way through.
    void DressMap(Node map)
    {
        LeadToEpisode(map, VisitGrandma, VisitGrandmaState.Granny, "Granny");
        INode[] others =
        [
            .. map.GetAll<MapCharacterButton>().Where(marker => marker.Character.Id != VisitGrandmaState.Granny),
            .. map.GetAll<MapRoomButton>().Where(house => house.RoomId != SaveData.CurrentRoom),
        ];
        foreach (var marker in others) HoldBack(marker, Never);

        LeadHome(Below(map, "Map Controls"), () => Say("Home"),
            VisitGrandmaComplete, GoLevelMap, UnlockRadio, GoLevelMapComplete);
    }

    static void DressLevels(Node levels)
    {
        const float TalkHeight = 240;
        var controls = Below(levels, "Levels Controls");
        var bar = new TutorialSpawnerTutorialElement(GoLevelMap) { Template = LevelBar.Build, ControlScale = true };

        // Her lines are about the wishes on the cards, which she leaves in view.
        foreach (var card in levels.GetAll<LevelModule>()) card.PaperRenderer.With(new Subject());

        // Low enough that her name stays clear of the lower cards, and high enough to stay clear of the hint below it.
        controls.Holding(
            bar.Scaled(1.2f).Pinned(Anchor.Top, 0, -316),
            Talk.Away(GoLevelMap, "Diary", height: TalkHeight, "default", "thinking"),
            Talk.Away(UnlockRadio, "Level", height: TalkHeight, "happy"));
        LeadHome(controls, () => Say("FindRadio", height: 280), UnlockRadio, GoLevelMapComplete);
    }

    static void DressRadio(Node radio)
    {
        // Her line is about the radio's songs and keys, so it stands over the dial and the card of what is playing, below the
        // cabinet's handle and pot plant, and covers the title there whole rather than cut it in two.
        Below(radio, "Keys").With(new Subject());
        Below(radio, "Songs").With(new Subject());
        Below(radio, "Handle").With(new KeepClear());
        Below(radio, "Plant").With(new KeepClear());
        var talk = Talk.Away(UnlockRadio, "Radio", height: 1380, "happy");
        radio.Add(talk);

        // At any step, since a keen player reaches the first level unaided and finds the radio early.
        radio.Find("Close")!.Add(When(() => TutorialManager.Instance!.IsTutorialRunning(TutorialType.Startup)));
    }

    static void HoldBack(INode button, TutorialStep until) =>
        button.With(new HubButtonTutorialElement(until) { DisabledColor = Palette.Sand });

    static void LeadHome(Node controls, Func<Remark> remark, params TutorialStep[] steps)
    {
        foreach (var step in steps) Point(controls.Find("Close")!, step, remark());
    }
}
