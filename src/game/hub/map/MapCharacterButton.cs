using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A neighbour's pin on the map. It wears a dot for one who has come home and has not been met yet.</summary>
public sealed class MapCharacterButton : Component
{
    // The note stands clear of the pin's head, or else below its name, and keeps this far inside the screen's edges; its tail
    // points at the pin from no nearer a corner than this.
    const float TagLift = 96, TagDrop = -334, TagMargin = 24, TailInset = 44;

    // Beside the pin, the note stands this far from its head, whose middle is so far under the top of the pin's place.
    const float HeadHalf = 76, TagGap = 30, HeadY = -87;

    static readonly Side[] Ways = [Side.Above, Side.Below, Side.Left, Side.Right];

    /// <summary>By how much of its area a new place must hide less of the others to be taken, so the note does not hop.</summary>
    const float Steadiness = 0.05f;

    readonly List<Node> _neighbours = [];
    Side _side;

    public required CharacterDefinition Character { get; init; }
    public required IButton Button { get; init; }
    public required INotifyIcon NotifyIcon { get; init; }

    /// <summary>
    /// A note over the pin of what the last episode brought, until the card is opened. It is part of the pin, so that a click
    /// on it opens the card as a click on the pin does.
    /// </summary>
    public required Node Thanks { get; init; }

    public required Text ThanksText { get; init; }

    /// <summary>What is seen of the note: hidden while its pin is out of view, so that the screen's edge never cuts it.</summary>
    public required Node ThanksCard { get; init; }

    /// <summary>The point under the note, over its pin wherever the note has slid to.</summary>
    public required Node ThanksTail { get; init; }

    /// <summary>Its pivot is the spot that the pin stands on.</summary>
    public static MapCharacterButton Build(CharacterDefinition character)
    {
        var thanks = Ui.Strong(size: 36).Named("Thanks Text");
        var tail = new Box(Palette.Cream, 6).Named("Tail").Sized(40, 40).Turned(45).Pinned(Anchor.Bottom, 0, -2);
        var card = new Box(Palette.Cream, 30).Named("Card").Filling()
            .With(new Column { Spacing = 2, Padding = new Edges(16, 10) }, Scenery.Bobbing(6, 1.6f), new HitArea())
            .Holding(tail, new Box(Palette.Stitch, 30) { Stroke = 4 }.Filling(), thanks, Ui.Caption("Story.SeeCard"));
        var marker = new MapCharacterButton
        {
            Character = character,
            Button = new ButtonNonCanvas(),
            NotifyIcon = Ui.NewDot().At(-20, -22),
            ThanksText = thanks,
            ThanksCard = card.Node,
            ThanksTail = tail.Node,
            // The bob moves the card within its place, which stands over the pin's head.
            Thanks = new Node("Thanks").Sized(430, 118).Pinned(Anchor.Top, 0, TagLift).Hidden().Holding(card),
        };

        var (story, present) = (StoryReady.Token().Pinned(Anchor.TopLeft, 20, -22), StoryReady.Gift().Pinned(Anchor.TopRight, -20, -22));
        marker.Button.Filling().Holding(
            MapPins.Pin(character.Id, Tone.Title, 152).Pinned(Anchor.Bottom),
            MapPins.NamePlate(character.Name).Pinned(Anchor.Bottom, 0, -40),
            marker.NotifyIcon,
            new Node("Story Mark").Filling().With(new StoryReady { CharacterId = character.Id, Mark = story, Present = present })
                .Holding(story, present),
            marker.Thanks);
        return marker.Named($"{character.Id} Marker").Sized(160, 190).Pivoted(Anchor.Bottom).Holding(marker.Button);
    }

    protected override void OnStart()
    {
        Button.OnClick += ButtonCallback;
        CheckNotifyIcon();
    }

    void CheckNotifyIcon()
    {
        if (Character.UnlockTimerSecs < 1 || StoryEvents.GetStoryCharacterSave!(Character.Id) is not null) return;
        if (TimeManager.Instance.IsTimerComplete(Character.UnlockTimerKey, out _, defaultReturn: true))
            NotifyIcon.Refresh(Character.Id);
    }

    /// <summary>Says over the pin how much affection an episode brought.</summary>
    public void Thank(IdleNumber affection)
    {
        _neighbours.Clear();
        foreach (var other in Node.Parent?.Children ?? [])
        {
            if (other == Node) continue;
            foreach (var part in other.Tree())
            {
                if (part.Name is "Name Plate" or "Lock" || part.Parent?.Name == "Drop") _neighbours.Add(part);
            }
        }

        ThanksText.Value = Loc.Format("Story.Thanks", affection);
        Thanks.IsActive = true;
        SimpleAnimation.PopIn(Thanks, 0.35f);
    }

    // The note slides along over its pin so that an edge of the screen never cuts it, and its tail stays over the pin. Of over
    // the pin's head, under its name and beside it, and of sliding as far as its tail lets it, it takes the place that hides
    // the least of the other pins and names, over the head where that hides nothing. A pin out of view takes its note with
    // it, rather than leave half a note at the edge, and brings it back as it comes in.
    protected override void OnLateFrame()
    {
        if (!Thanks.IsActiveInTree) return;
        var pin = Screen.RectOf(this);
        var scale = pin.Width / Node.Rect.Width;
        var half = Thanks.Rect.Width / 2;
        var room = Screen.Rect.Grown(-TagMargin);
        if (scale <= 0) return;

        var wanted = Math.Clamp(pin.Center.X, room.Left + half * scale, room.Right - half * scale);
        var fit = Math.Clamp((wanted - pin.Center.X) / scale, TailInset - half, half - TailInset);
        var isInView = room.Width >= 2 * half * scale && pin.Center.X >= room.Left && pin.Center.X <= room.Right
            && pin.Bottom >= Screen.Rect.Bottom
            && (Place(Side.Above, fit).Top <= Screen.Rect.Top || Place(Side.Below, fit).Bottom >= Screen.Rect.Bottom);
        if (ThanksCard.IsActive != isInView) ThanksCard.IsActive = isInView;
        if (!isInView) return;

        var (side, slide) = (_side, _side is Side.Above or Side.Below ? fit : 0);
        var best = room.Contains(Place(side, slide)) ? Cost(side, slide) - Steadiness : float.MaxValue;
        foreach (var way in Ways)
        {
            var tried = way is Side.Left or Side.Right ? 0 : fit;
            foreach (var reach in (ReadOnlySpan<float>)[tried, TailInset - half, half - TailInset])
            {
                if (way is Side.Left or Side.Right && reach != 0) continue;
                if (!room.Contains(Place(way, reach)) || Cost(way, reach) is var cost && cost >= best) continue;
                (side, slide, best) = (way, reach, cost);
            }
        }

        if (side != _side) Turn(side, half);
        if (side is Side.Left or Side.Right) return;
        if (Math.Abs(Thanks.Position.X - slide) > 0.5f) Thanks.Position = Thanks.Position with { X = slide };
        if (Math.Abs(ThanksTail.Position.X + slide) > 0.5f) ThanksTail.Position = ThanksTail.Position with { X = -slide };

        Rect Place(Side way, float x) =>
            Rect.Around(pin.Center with { Y = pin.Top } + Offset(way, half, x) * scale, Thanks.Rect.Size * scale);

        // What it hides, as a share of the note, so that a place that hides less of them wins whatever their sizes; and a
        // little for each place further from the first, so that of clear ones, that over the head wins.
        float Cost(Side way, float x)
        {
            var (place, hidden) = (Place(way, x), 0f);
            foreach (var neighbour in _neighbours)
            {
                if (neighbour.IsActiveInTree && Screen.RectOf(neighbour).Intersect(place) is { Width: > 0, Height: > 0 } cut)
                    hidden += cut.Width * cut.Height;
            }

            return hidden / (place.Width * place.Height) + 0.01f * (int)way;
        }
    }

    /// <summary>From the top of the pin's place to the middle of the note on that side, slid by <paramref name="x"/>.</summary>
    static Vector2 Offset(Side side, float half, float x) => side switch
    {
        Side.Above => new Vector2(x, TagLift),
        Side.Below => new Vector2(x, TagDrop),
        Side.Left => new Vector2(-(HeadHalf + TagGap + half), HeadY),
        _ => new Vector2(HeadHalf + TagGap + half, HeadY),
    };

    /// <summary>Puts the note on that side of the pin, its tail pointing at it.</summary>
    void Turn(Side side, float half)
    {
        _side = side;
        Thanks.Position = Offset(side, half, 0);
        var (anchor, at) = side switch
        {
            Side.Above => (Anchor.Bottom, new Vector2(0, -2)),
            Side.Below => (Anchor.Top, new Vector2(0, 2)),
            Side.Left => (Anchor.Right, new Vector2(2, 0)),
            _ => (Anchor.Left, new Vector2(-2, 0)),
        };
        ThanksTail.Pinned(anchor, at.X, at.Y);
    }

    enum Side { Above, Below, Left, Right }

    void ButtonCallback()
    {
        Thanks.IsActive = false;
        MapEvents.OnCharacterClick?.Invoke(Character.Id);
        SimpleAnimation.Press(this);
    }
}
