using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A neighbour's pin on the map. It wears a dot for one who has come home and has not been met yet.</summary>
public sealed class MapCharacterButton : Component
{
    // The note stands clear of the pin's head, and keeps this far inside the screen's edges; its tail points down at the pin
    // from no nearer a corner than this.
    const float TagLift = 96, TagMargin = 24, TailInset = 44;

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
        ThanksText.Value = Loc.Format("Story.Thanks", affection);
        Thanks.IsActive = true;
        SimpleAnimation.PopIn(Thanks, 0.35f);
    }

    // The note slides along over its pin so that an edge of the screen never cuts it, and its tail stays over the pin. A pin
    // out of view takes its note with it, rather than leave half a note at the edge, and brings it back as it comes in.
    protected override void OnLateFrame()
    {
        if (!Thanks.IsActiveInTree) return;
        var pin = Screen.RectOf(this);
        var scale = pin.Width / Node.Rect.Width;
        var half = Thanks.Rect.Width / 2;
        var room = Screen.Rect.Grown(-TagMargin);
        if (scale <= 0) return;

        var isInView = room.Width >= 2 * half * scale && pin.Center.X >= room.Left && pin.Center.X <= room.Right
            && Screen.RectOf(Thanks).Top <= Screen.Rect.Top && pin.Bottom >= Screen.Rect.Bottom;
        if (ThanksCard.IsActive != isInView) ThanksCard.IsActive = isInView;
        if (!isInView) return;

        var wanted = Math.Clamp(pin.Center.X, room.Left + half * scale, room.Right - half * scale);
        var slide = Math.Clamp((wanted - pin.Center.X) / scale, TailInset - half, half - TailInset);
        if (Math.Abs(Thanks.Position.X - slide) > 0.5f) Thanks.Position = Thanks.Position with { X = slide };
        if (Math.Abs(ThanksTail.Position.X + slide) > 0.5f) ThanksTail.Position = ThanksTail.Position with { X = -slide };
    }

    void ButtonCallback()
    {
        Thanks.IsActive = false;
        MapEvents.OnCharacterClick?.Invoke(Character.Id);
        SimpleAnimation.Press(this);
    }
}
