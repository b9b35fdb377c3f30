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

    /// <summary>
    /// How small the note may draw in, where it hides something at its full size on every side: no smaller than keeps its words
    /// at the least size of type.
    /// </summary>
    static readonly float[] Sizes = [1, 0.85f];

    /// <summary>Of the line under the amount: large enough to stay legible with the note drawn in.</summary>
    const float CaptionType = 34;

    /// <summary>What a smaller size costs, against a share of the note that hides something.</summary>
    const float Shrinking = 0.02f;

    /// <summary>
    /// By how much of its area a new place must hide less of the others to be taken, so the note does not hop; a place that hides
    /// anything gives way to any that hides nothing.
    /// </summary>
    const float Steadiness = 0.05f;

    readonly List<Node> _neighbours = [];
    Side _side;
    float _size = 1;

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
        var caption = Ui.Caption("Story.SeeCard");
        caption.Size = CaptionType;
        var tail = new Box(Palette.Cream, 6).Named("Tail").Sized(40, 40).Turned(45).Pinned(Anchor.Bottom, 0, -2);
        var card = new Box(Palette.Cream, 30).Named("Card").Filling()
            .With(new Column { Spacing = 2, Padding = new Edges(16, 10) }, Scenery.Bobbing(6, 1.6f), new HitArea())
            .Holding(tail, new Box(Palette.Stitch, 30) { Stroke = 4 }.Filling(), thanks, caption);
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
    // the pin's head, under its name and beside it, of sliding as far as its tail lets it, and of drawing in a little, it takes
    // the place that hides the least of the other pins and names: over the head at its full size where that hides nothing. A
    // pin out of view takes its note with it, rather than leave half a note at the edge, and brings it back as it comes in.
    protected override void OnLateFrame()
    {
        if (!Thanks.IsActiveInTree) return;
        var pin = Screen.RectOf(this);
        var scale = pin.Width / Node.Rect.Width;
        var half = Thanks.Rect.Width / 2;
        var room = Screen.Rect.Grown(-TagMargin);
        if (scale <= 0) return;

        var isInView = room.Width >= 2 * half * scale && pin.Center.X >= room.Left && pin.Center.X <= room.Right
            && pin.Bottom >= Screen.Rect.Bottom
            && (Place(Side.Above, Fit(1), 1).Top <= Screen.Rect.Top || Place(Side.Below, Fit(1), 1).Bottom >= Screen.Rect.Bottom);
        if (ThanksCard.IsActive != isInView) ThanksCard.IsActive = isInView;
        if (!isInView) return;

        var (side, size) = (_side, _size);
        var slide = side is Side.Above or Side.Below ? Fit(size) : 0;
        var best = room.Contains(Place(side, slide, size)) ? Cost(side, slide, size) : float.MaxValue;
        best -= best < 1 ? Steadiness : 0;
        foreach (var drawn in Sizes)
        {
            var (fit, reach) = (Fit(drawn), drawn * (half - TailInset));
            foreach (var way in Ways)
            {
                foreach (var x in (ReadOnlySpan<float>)[way is Side.Left or Side.Right ? 0 : fit, -reach, reach])
                {
                    if (way is Side.Left or Side.Right && x != 0) continue;
                    if (!room.Contains(Place(way, x, drawn)) || Cost(way, x, drawn) is var cost && cost >= best) continue;
                    (side, slide, size, best) = (way, x, drawn, cost);
                }
            }
        }

        if (side != _side || size != _size) Turn(side, size);
        if (side is Side.Left or Side.Right) return;
        if (Math.Abs(Thanks.Position.X - slide) > 0.5f) Thanks.Position = Thanks.Position with { X = slide };
        if (Math.Abs(ThanksTail.Position.X + slide / size) > 0.5f) ThanksTail.Position = ThanksTail.Position with { X = -slide / size };

        // How far the note of that size slides to stay inside the screen, as far as its tail lets it: the tail draws in with
        // the note, and so may come nearer its edge.
        float Fit(float drawn)
        {
            var wanted = Math.Clamp(pin.Center.X, room.Left + drawn * half * scale, room.Right - drawn * half * scale);
            return Math.Clamp((wanted - pin.Center.X) / scale, drawn * (TailInset - half), drawn * (half - TailInset));
        }

        Rect Place(Side way, float x, float drawn) => Rect.Around(
            pin.Center with { Y = pin.Top } + Offset(way, Thanks.Rect.Size / 2, x, drawn) * scale, Thanks.Rect.Size * drawn * scale);

        // What it hides, as a share of the note, so that a place that hides less of them wins whatever their sizes; and a
        // little for each place further from the first, and for drawing in, so that of clear ones, that over the head at its
        // full size wins.
        float Cost(Side way, float x, float drawn)
        {
            var (place, hidden) = (Place(way, x, drawn), 0f);
            foreach (var neighbour in _neighbours)
            {
                if (neighbour.IsActiveInTree && Screen.RectOf(neighbour).Intersect(place) is { Width: > 0, Height: > 0 } cut)
                    hidden += cut.Width * cut.Height;
            }

            // Anything hidden at all costs more than any clear place.
            return (hidden > 0 ? 1 : 0) + hidden / (place.Width * place.Height) + 0.01f * (int)way
                + Shrinking * Array.IndexOf(Sizes, drawn);
        }
    }

    /// <summary>
    /// From the top of the pin's place to the middle of the note on that side, slid by <paramref name="x"/>: its edge towards the
    /// pin keeps its place, whatever its size.
    /// </summary>
    static Vector2 Offset(Side side, Vector2 half, float x, float size) => side switch
    {
        Side.Above => new Vector2(x, TagLift - half.Y * (1 - size)),
        Side.Below => new Vector2(x, TagDrop + half.Y * (1 - size)),
        Side.Left => new Vector2(-(HeadHalf + TagGap + half.X * size), HeadY),
        _ => new Vector2(HeadHalf + TagGap + half.X * size, HeadY),
    };

    /// <summary>Puts the note on that side of the pin at that size, its tail pointing at it.</summary>
    void Turn(Side side, float size)
    {
        (_side, _size) = (side, size);
        Thanks.Position = Offset(side, Thanks.Rect.Size / 2, 0, size);
        ThanksCard.Scale = new Vector2(size);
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
