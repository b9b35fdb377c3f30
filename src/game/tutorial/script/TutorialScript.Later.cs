/*
 * Hangs lines and pointers on the common room and the map for the guides that follow the startup
 * one. Dress calls in here as a scene loads, and each method picks out the scenes that concern it
 * or relies on Dress to have done so. Conditions go in as functions, so they are judged when
 * asked, not at loading.
 */
using Nooklane.Economy;
using Nooklane.Hub;
using Nooklane.Tutorial.States;
using static Nooklane.Tutorial.TutorialStep;

namespace Nooklane.Tutorial;

// The short guides that come later. They hold nothing back: a player may leave them waiting.
public sealed partial class TutorialScript
{
    static void DressForZoe(Node scene)
    {
        if (scene.Name == MapManager.MapScene) LeadToEpisode(scene, ZoeUnlocked, ZoeState.Zoe, "Zoe");
        if (scene.Name != RoomsManager.CommonScene) return;

        Controls(scene).Add(Talk.InRoom(ZoeUnlocked, "Zoe", lines: 3));
        // With a locked episode that costs 3 tokens and 2 in hand, CanVisit is false, so the hand
        // does not send the player to the map for nothing.
        Point(MapButton(scene), ZoeUnlocked, cue: When(() => CanVisit(ZoeState.Zoe)));
    }

    static void DressForOtto(Node scene)
    {
        if (scene.Name == MapManager.MapScene) LeadToEpisode(scene, OttoArrived, OttoArrivedState.Otto, "Otto");
        if (scene.Name != RoomsManager.CommonScene) return;

        Controls(scene).Add(Talk.InRoom(OttoArrived, "Otto", lines: 2));
        Point(MapButton(scene), OttoArrived, cue: When(() => CanVisit(OttoArrivedState.Otto)));
    }

    static void DressForZoesPresent(Node scene)
    {
        if (scene.Name == RoomsManager.CommonScene) Point(MapButton(scene), ZoeReward);
        if (scene.Name != MapManager.MapScene) return;

        var card = The<CharacterInfoUI>(scene);
        // The row is sought by name at each asking, and a missing one gives null rather than an
        // error.
        var claim = new Cue
        {
            When = () => card.Character?.Id == ZoeState.Zoe,
            Aim = () => card.RewardsView.Scroll.Content.Find($"Reward {ZoeRewardState.RewardLevel}")
                ?.Get<RewardListItem>()?.ClaimButton.Node,
        };
        PointOut(scene, ZoeState.Zoe, ZoeReward, "Present");
        Point(card, ZoeReward, Say("Claim"), claim);
    }

    static void DressForCamera(Node hub)
    {
        var camera = The<ScreenshotButton>(hub).Node;
        Controls(hub).Add(Talk.InRoom(ScreenshotUnlocked, "Camera", lines: 1));
        Point(camera, ScreenshotUnlocked, SayInRoom("Camera"));
        // Takes over while the camera button is active but PointOn finds no point on it.
        Point(The<ShowHideControlsButton>(hub), ScreenshotUnlocked,
            cue: When(() => camera.IsActive && Input.PointOn(camera) is null));
    }

    // She says it once a visit, and the hand stays on the card for as long as it glows, until a pet has had a treat.
    static void DressForQuickUpgrade(Node hub)
    {
        var card = The<QuickUpgradeButton>(hub);
        Controls(hub).Add(Talk.InRoom(QuickUpgradeGlows, "Treat", lines: 1));
        Point(card, QuickUpgradeGlows, SayInRoom("QuickUpgrade"), When(() => card.IsGlowing));
    }

    /// <summary>
    /// Below takes the first match and throws when there is none, so the scene must have this node.
    /// </summary>
    static Node Controls(Node hub) => Below(hub, "Controls");
}
