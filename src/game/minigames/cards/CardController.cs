using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>One card. Its node is where its year is pinned to the ribbon, and its face hangs from there on a cord.</summary>
public sealed partial class CardController : TouchableObject, IDragHandler, IClickHandler
{
    // Two units of a table that is twelve high.
    const float NearDistance = 320;
    const float GlideSeconds = 0.3f, CordLength = 216, HandScale = 1.2f, CarriedScale = 0.8f, DiscardedScale = 0.66f;

    Action<CardController?>? _dragged;
    Action<CardController>? _dropped;

    public required ICardData CardData { get; init; }
    public required Node Content { get; init; }
    public required Node Cord { get; init; }
    public required Box YearTag { get; init; }
    public required Text YearText { get; init; }
    public required Node FailedBorder { get; init; }

    public int Year => CardData.Year;
    public bool Draggable { get; private set; }

    /// <summary>1 with its face above the ribbon, -1 below it, and 0 while it lies loose.</summary>
    public int Side { get; private set; }

    /// <summary>Where along the ribbon it lies, or is gliding to.</summary>
    public float PlaceOnRibbon { get; private set; }

    public void TakeInHand(Action<CardController?> dragged, Action<CardController> dropped)
    {
        Draggable = true;
        _dragged = dragged;
        _dropped = dropped;
        GlideTo(Vector2.Zero, HandScale);
    }

    /// <summary>Puts it on the board, with its year told.</summary>
    public void ShowYear(Node board)
    {
        LeaveFor(board);
        YearText.Value = Year < 0 ? Loc.Format("Guesser.YearBC", -Year) : $"{Year}";

        // A short year takes a short tag, which leaves a gap beside it on a full ribbon, where "80" all but touched "1610".
        YearTag.Wide(Math.Clamp(YearText.WidthOf(YearText.Value) + ShortTagPadding, ShortestTag, TagSize.X));
    }

    public void ShowFailedBorder()
    {
        FailedBorder.IsActive = true;
        YearTag.Color = Palette.Berry;
        YearText.Color = Palette.Cream;
    }

    public void Discard(Node tray, float tilt)
    {
        LeaveFor(tray);
        Hang(0);
        GlideTo(Vector2.Zero, DiscardedScale, tilt);
    }

    public void SlideTo(float place)
    {
        PlaceOnRibbon = place;
        GlideTo(new Vector2(place, 0), 1);
    }

    public void Hang(int side)
    {
        Side = side;
        // A carried card's year is still to be guessed, and its blank tag would lie on the ribbon's years.
        YearTag.Node.IsActive = side != 0 && !Draggable;
        Content.KillTweens();
        Content.MoveTo(new Vector2(0, side * CordLength), GlideSeconds).Eased(Ease.OutCubic);
    }

    protected override void OnLateFrame() => Cord.At(Content.Position / 2).High(Math.Abs(Content.Position.Y));

    void IDragHandler.OnBeginDrag(Pointer pointer)
    {
        if (Draggable) this.KillTweens(complete: true);
    }

    void IDragHandler.OnDrag(Pointer pointer)
    {
        if (!Draggable) return;
        Node.Position = pointer.In(Node.Parent!);

        // Over the board it dangles from the pointer, and leaves the years in view.
        var side = NearOrig() ? 0 : -1;
        if (side != Side)
        {
            Hang(side);
            this.KillTweens();
            this.ScaleTo(side == 0 ? HandScale : CarriedScale, GlideSeconds);
        }

        _dragged!(side == 0 ? null : this);
    }

    void IDragHandler.OnEndDrag(Pointer pointer)
    {
        if (!Draggable) return;
        if (NearOrig()) GlideTo(Vector2.Zero, HandScale);
        else _dropped!(this);
    }

    void IClickHandler.OnPointerClick(Pointer pointer)
    {
        if (!Tween.IsAnyOwnedBy(Content)) Content.PunchScale(0.06f, 0.25f, vibrato: 2);
        OnClick();
    }

    bool NearOrig() => Math.Abs(Node.Position.Y) < NearDistance;

    void LeaveFor(Node parent)
    {
        var place = Node.WorldPosition;
        parent.Add(this).Node.WorldPosition = place;
        Draggable = false;
    }

    void GlideTo(Vector2 position, float scale, float tilt = 0)
    {
        this.KillTweens();
        this.MoveTo(position, GlideSeconds).Eased(Ease.OutCubic);
        this.ScaleTo(scale, GlideSeconds).Eased(Ease.OutBack);
        this.RotateTo(tilt, GlideSeconds);
    }
}
