using Nooklane.Hub;
using Nooklane.Tutorial;

namespace Nooklane.Tools;

/// <summary>A player for tests and tools, who does only what the hand and the bubbles ask.</summary>
public sealed partial class Newcomer(Pilot game)
{
    /// <summary>Seconds spent on each line and each hint before acting on it.</summary>
    public double Pace { get; init; } = 2.5;

    /// <summary>Called when the player has taken in what is on screen, and is about to act.</summary>
    public Action? Looking { get; init; }

    /// <summary>How far the hand may drift, in screen units, while it is being taken in.</summary>
    const float Steady = 8, SettleSeconds = 0.3f;

    static bool IsGuided => TutorialManager.Instance!.IsRunning();

    /// <summary>Whether a guide shows something to do now: a hand, one of her lines, or a dialogue.</summary>
    public static bool IsAsking =>
        Scenes.Find<RoomUpgradeFingerTutorialElement>() is { Press.IsActiveInTree: true } || Asked() is not null;

    /// <summary>Plays while any path runs, or until <paramref name="isDone"/>. Fails if that takes too long.</summary>
    public void Follow(Func<bool>? isDone = null, double seconds = 360)
    {
        for (var end = Time.Now + seconds; IsGuided && isDone?.Invoke() != true;)
        {
            if (Time.Now > end) throw new PilotException($"The tutorial still runs after {seconds} s.");
            if (!Act()) game.Step();
        }
    }

    /// <summary>Does the one thing that is asked now, and answers whether there was any.</summary>
    public bool Act()
    {
        if (Scenes.Find<RoomUpgradeFingerTutorialElement>() is { Press.IsActiveInTree: true } hand) return Drag(hand);
        if (Asked() is not { } first) return false;

        // Nobody reads a bubble quicker than it takes to see that it is there, and a click sooner is not meant for it.
        game.Run(Talk.OpenBubble is null ? Pace : Math.Max(Pace, Talk.ReactionSeconds));
        var point = Asked();

        // A hand that has just moved on, or that rides a gliding map, is watched for a while until it rests.
        for (var (last, looks) = (first, 0); point is { } now && Vector2.Distance(now, last) > Steady && looks < 10; looks++)
        {
            last = now;
            game.Run(SettleSeconds);
            point = Asked();
        }

        if (point is not { } target) return false;
        Looking?.Invoke();
        game.Tap(target);
        game.Step(4);
        return true;
    }

    static Vector2? Asked() =>
        Talk.OpenBubble is not null || Scenes.IsLoaded(StoryManager.DialogueScene)
            ? Screen.Rect.Center
            : Scenes.Find<Finger>()!.Tip;

    // Watches the example through, and then makes the same stroke.
    bool Drag(RoomUpgradeFingerTutorialElement hand)
    {
        var from = Screen.RectOf(hand).Center;
        game.RunUntil(() => !hand.Press.IsActiveInTree);
        Looking?.Invoke();
        game.Drag(from, Screen.RectOf(hand).Center);
        return true;
    }
}
