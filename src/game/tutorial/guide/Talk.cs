using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>Lines from Mirla to tap through. They wait for a quiet moment, and shield the screen until read.</summary>
public sealed class Talk : Component
{
    /// <summary>The height on the screen just above her head, in every room.</summary>
    public const float Overhead = 1070;

    const float QuietSeconds = 0.8f;

    /// <summary>
    /// Seconds after the bubble comes up in which a press was begun before the player could have seen it: such a press goes to
    /// what it was aimed at, and the bubble steps back until the next quiet moment.
    /// </summary>
    public const float ReactionSeconds = 0.35f;

    /// <summary>How narrow a card in the room may draw in to keep clear of something beside her.</summary>
    const float LeastWidth = 760;

    /// <summary>How far a tail reaches up into its card, over the stitching along the lower edge.</summary>
    const float PointerInside = 22;

    static readonly Vector2 Standing = new(330, 418), CardSize = new(900, 250);
    static readonly Edges LineEdges = new(60, 52, 96, 40);

    static readonly PerRun<Talk?> Speaker = new(() => null);

    float _quiet, _rise;
    double _cameUpAt = double.NegativeInfinity;
    bool _steppedBack, _wasShowing;
    Rect _card;

    // She steps back from an early press once: a player who clicks steadily would otherwise meet her coming up just before
    // each click, and never see her line.
    bool _hasGivenWay;

    /// <summary>Other heights for a bubble away from the room, tried in turn when the first hides words or what it speaks of.</summary>
    public float[] Heights { get; set; } = [];

    /// <summary>Of the bubble's middle, for one away from the room.</summary>
    public float Height { get; init; }

    /// <summary>Whether one is on screen, or about to be.</summary>
    public static bool IsAnyUp => Speaker.Value is not null;

    public static SpeechBubbleHub? OpenBubble => Speaker.Value?.Bubble is { IsLive: true } bubble ? bubble : null;

    public required SpeechBubbleHub Bubble { get; init; }

    /// <summary>Names its terms, "Tutorial.Key.1" and so on, and is handed in when it has been read.</summary>
    public required string Key { get; init; }

    /// <summary>In the room, where she says them herself.</summary>
    public static Node InRoom(TutorialStep step, string key, int lines)
    {
        var card = Card(Pointer(Palette.Stitch, width: 84, drop: 50), Pointer(Palette.Cream, width: 60, drop: 34))
            .Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, Overhead);
        return Build(step, key, card, null, new Sprite?[lines]);
    }

    /// <summary>Anywhere else, where she looks over the bubble's edge in a mood for each line.</summary>
    /// <param name="height">Of the bubble's middle, on the screen.</param>
    public static Node Away(TutorialStep step, string key, float height, params string[] moods)
    {
        var portrait = new Image().Named("Portrait").Sized(Standing).Pivoted(Anchor.Bottom);
        return Build(step, key, Card(portrait).Pinned(Anchor.Bottom, 0, height), portrait, [.. moods.Select(Portrait)], height);
    }

    public static Box Tail(Color color, float drop) =>
        new Box(color, 10).Named("Tail").Sized(46).Turned(45).Pinned(Anchor.Bottom, 0, -drop);

    /// <summary>
    /// A tail under a card in the room, from within its lower edge to <paramref name="drop"/> below it. It grows longer when
    /// the card rises, so that it still ends at her head.
    /// </summary>
    static Image Pointer(Color color, float width, float drop) =>
        new Image("Effects/tail") { KeepsAspect = false, Color = color }.Named("Tail")
            .Sized(width, PointerInside + drop).Pivoted(Anchor.Top).Pinned(Anchor.Bottom, 0, PointerInside);

    public static Sprite? Portrait(string mood) => Sprite.Load(Portraits.PathOf(Portraits.Mirla, mood));

    /// <summary>
    /// Where a card of <paramref name="size"/> goes over her head, with its middle's offset from hers: clear of what the room
    /// keeps clear, such as the radio on its shelf. It draws in its side away from such a thing while it stays at least
    /// <paramref name="least"/> wide, and else rises over it a little; of those, the one that hides the least of it.
    /// </summary>
    public static Rect OverHead(Vector2 size, float least)
    {
        const float Gap = 12, Rise = 90;
        var card = Rect.Around(new Vector2(Screen.Width / 2, Overhead + size.Y / 2), size);
        var (best, bestHidden) = (card, Hidden(card));
        foreach (var keep in Scenes.FindAll<KeepClear>())
        {
            if (bestHidden <= 0) break;
            var thing = Screen.RectOf(keep.Node);
            if (!keep.IsLive || !thing.Overlaps(card)) continue;
            var (left, right) = thing.Center.X < Screen.Width / 2
                ? (thing.Right + Gap, card.Right)
                : (card.Left, thing.Left - Gap);
            Rect[] ways =
            [
                Rect.Between(new Vector2(left, card.Bottom), new Vector2(right, card.Top)),
                card with { Min = card.Min with { Y = thing.Top + Gap } },
            ];
            foreach (var way in ways)
            {
                if (way.Width < least || way.Bottom - card.Bottom > Rise) continue;
                if (Hidden(way) is var hidden && hidden >= bestHidden) continue;
                (best, bestHidden) = (way, hidden);
            }
        }

        return best;

        static float Hidden(Rect place)
        {
            var hidden = 0f;
            foreach (var keep in Scenes.FindAll<KeepClear>())
            {
                if (keep.IsLive && Screen.RectOf(keep.Node).Intersect(place) is { Width: > 0, Height: > 0 } cut)
                    hidden += cut.Width * cut.Height;
            }

            return hidden;
        }
    }

    protected override void OnEnable() => Input.PointerPressed += StepBackFromAnEarlyPress;

    protected override void OnDisable()
    {
        Input.PointerPressed -= StepBackFromAnEarlyPress;
        LeaveAfterimage();
        GiveWay();
    }

    protected override void OnFrame()
    {
        if (!Bubble.IsShowing()) LeaveAfterimage();
        var isBusy = WindowEvents.IsWindowShowing!() || !RoomEvents.IsRoomLoaded || UnlockedLevelUnitOverlay.IsAnyUp;
        if (!Bubble.IsShowing() && (isBusy || TutorialStateKeyCompletable.WasHandedIn(Key)))
        {
            GiveWay();
            return;
        }

        Speaker.Value ??= this;
        if (Speaker.Value != this) return;
        // Quiet, too, from the last press: a bubble that came up under a tap would take it, and pass over its first line.
        _quiet += Time.Delta;
        if (_quiet < QuietSeconds || Time.RealNow - Input.LastPressAt < QuietSeconds || Bubble.IsShowing()) return;
        Stand();
        (_cameUpAt, _card, _wasShowing) = (Time.RealNow, CardAtRest(), true);
        if (!_steppedBack)
        {
            Bubble.SetActive(true);
            return;
        }

        _steppedBack = false;
        Bubble.Show();
    }

    // Heard before the press finds what it lands on, so that a bubble gone from the screen no longer shields it. A press on her
    // card is hers, however early: it was aimed at the card, and what lies under it must not have it. One on the dock is
    // aimed at the dock until her line has had its glance, which it would only have been spent on.
    void StepBackFromAnEarlyPress(bool isDown)
    {
        if (!isDown || Speaker.Value != this || !Bubble.IsShowing()) return;
        var (since, point) = (Time.RealNow - _cameUpAt, Input.PointerPosition);
        if (_card.Contains(point)) return;
        var isEarly = since < ReactionSeconds && !_hasGivenWay;
        if (!isEarly && !(since < SpeechBubbleHub.GlanceSeconds && IsOnTheDock(point))) return;
        Bubble.Hide();
        _steppedBack = _hasGivenWay = true;
        _wasShowing = false;
        _quiet = 0;
    }

    // Whether the press would land on one of the dock's buttons without her, and one that is not yet held back for its step.
    bool IsOnTheDock(Vector2 point)
    {
        var shield = Bubble.Node.Get<HitArea>()!;
        shield.IsEnabled = false;
        var hit = Input.HitTest(point);
        shield.IsEnabled = true;
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (at.Get<HubButtonTutorialElement>() is { IsHeldBack: true }) return false;
            if (at.Name == "Dock") return true;
        }

        return false;
    }

    // A tap that put her bubble away leaves its place solid for a moment, for the second tap of a quick pair.
    void LeaveAfterimage()
    {
        if (_wasShowing && Time.RealNow - Input.LastPressAt < Afterimage.Seconds) Afterimage.Leave(_card);
        _wasShowing = false;
    }

    // Where the card stands once it has popped up.
    Rect CardAtRest()
    {
        var card = Bubble.BubbleRect;
        var scale = card.Scale;
        card.Scale = Vector2.One;
        Layout.Flush();
        var rect = Screen.RectOf(card);
        card.Scale = scale;
        return rect;
    }

    /// <param name="behind">Shows from behind the paper, which is second.</param>
    static Node Card(INode behind, params INode[] over) => new Node("Bubble").Sized(CardSize)
        .Holding(behind, Ui.Sheet("Paper").Filling())
        .Holding(over)
        .Holding(Ui.Ribbon(Ui.Strong("Character.Mirla", Metrics.HeadingType)).Scaled(0.75f).Pinned(Anchor.Top));

    static Node Build(TutorialStep step, string key, Node card, Image? portrait, Sprite?[] pictures, float height = 0)
    {
        var text = new Text { Size = 42, Color = Palette.Ink, Align = Anchor.Left }.Named("Line").Filling(LineEdges);
        var next = Ui.Glyph("play", Palette.Coral, 48).With(Scenery.Bobbing(6, 1.2f));
        var bubble = new SpeechBubbleHub
        {
            Text = text,
            Image = portrait,
            BubbleRect = card.Holding(text, new Node("Next").Pinned(Anchor.BottomRight, -70, 68).Holding(next)),
            Lines = [.. pictures.Select((picture, line) => new SpeechBubbleHub.Line($"Tutorial.{key}.{line + 1}", picture))],
        };
        bubble.Named("Speech Bubble").Filling().Hidden().Holding(card)
            .With(new HitArea(), new SpeechBubbleTutorialElement(step) { CompleteKey = key });

        return Ui.Canvas($"{key} Talk", UiOrder.Tutorial, bubble)
            .With(new ActivatableTutorialElement(step), new Talk { Bubble = bubble, Key = key, Height = height });
    }

    // She looks over the bubble's edge where that hides no words nor what she speaks of and the screen has room for her, and
    // else keeps within it.
    void Stand()
    {
        if (Bubble.Image is not { } portrait)
        {
            StandOverHead();
            return;
        }

        if (Heights.Length > 0) Rise();
        portrait.Sized(Standing).Pinned(Anchor.TopLeft, 190, -30).Node.SiblingIndex = 0;
        Bubble.Text.Filling(LineEdges);
        Layout.Flush();
        if (Screen.RectOf(portrait) is var standing && Screen.Rect.Contains(standing) && Sights.Now(Node) is var sights
            && sights.Covered(standing) < 0.2f && sights.CoveredSubjects(standing) < 0.02f)
            return;

        portrait.Sized(Standing * 0.6f).Pinned(Anchor.BottomLeft, 130, 8).Node.SiblingIndex = 1;
        Bubble.Text.Filling(LineEdges with { Left = 250 });
    }

    /// <summary>In the room, the card goes over her head where it covers nothing kept clear, its tail pointing at her.</summary>
    void StandOverHead()
    {
        var card = OverHead(CardSize, LeastWidth);
        var (offset, rise) = (card.Center.X - Screen.Width / 2, card.Bottom - Overhead);
        Bubble.BubbleRect.Sized(card.Size).Pinned(Anchor.Bottom, offset, card.Bottom);
        foreach (var tail in Bubble.BubbleRect.Children)
        {
            if (tail.Name != "Tail") continue;
            tail.Position = tail.Position with { X = -offset };
            tail.Size = tail.Size with { Y = tail.Size.Y - _rise + rise };
        }

        _rise = rise;
    }

    /// <summary>Takes the height, of the first and the others, where the card hides the least.</summary>
    void Rise()
    {
        var sights = Sights.Now(Node);
        var (best, bestScore) = (Height, float.MaxValue);
        foreach (var height in (ReadOnlySpan<float>)[Height, .. Heights])
        {
            var place = Rect.Around(new Vector2(Screen.Width / 2, height), CardSize);
            var score = 3 * sights.Covered(place) + 1.5f * sights.Cuts(place) + 6 * sights.CoveredSubjects(place)
                + 0.3f * MathF.Abs(height - Height) / Screen.Height;
            if (score < bestScore) (best, bestScore) = (height, score);
        }

        Bubble.BubbleRect.Pinned(Anchor.Bottom, 0, best);
    }

    void GiveWay()
    {
        _quiet = 0;
        if (Speaker.Value == this) Speaker.Value = null;
    }
}
