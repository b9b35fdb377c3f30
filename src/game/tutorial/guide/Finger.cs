using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>
/// The one pointing hand. It goes to the first <see cref="Cue"/> within reach, and shows a new player the way out of any window
/// that has none. It takes no presses, and rests while Mirla is talking or a new level shows what it has opened.
/// </summary>
public sealed partial class Finger : Component
{
    /// <summary>Seconds between two looks for the best way to point.</summary>
    public const float LookInterval = 0.2f;

    const float Patience = 1.2f;

    readonly List<Button> _buttons = [];
    Node? _target;
    Remark? _remark;
    Pose _pose;
    Vector2 _overHead;
    double _lookedAt, _lostSince;

    public required Node Hand { get; init; }
    public required Node Note { get; init; }
    public required Text NoteText { get; init; }

    /// <summary>The note wears her face when she is out of view, and a tail when she is not.</summary>
    public required Node NoteFace { get; init; }

    public required Node NoteTail { get; init; }

    /// <summary>What it points at now, if anything.</summary>
    public Node? Target => _target;

    /// <summary>The point of the screen that it asks the player to press.</summary>
    public Vector2? Tip => Hand.IsActive ? Screen.RectOf(Hand).Center : null;

    static TutorialManager Manager => TutorialManager.Instance!;

    protected override void OnLateFrame()
    {
        if (!Manager.IsRunning() || Talk.IsAnyUp || UnlockedLevelUnitOverlay.IsAnyUp || _target is { IsActiveInTree: false })
            Show(null, null);
        else if (Time.Now - _lookedAt >= LookInterval) Look();

        if (_target is not null) Follow(Screen.RectOf(_target));
    }

    /// <summary>The top window's close button, or for a window without one, its last button.</summary>
    Node? WayOut()
    {
        _buttons.Clear();
        foreach (var window in Scenes.FindAll<SimpleWindow>())
        {
            if (window.IsShowing) _buttons.AddRange(window.Node.GetAll<Button>());
        }

        // From the last: each button asked about takes a look at the whole screen, and the last one is mostly the answer.
        for (var i = _buttons.Count - 1; i >= 0; i--)
        {
            if (_buttons[i].IsLive && Input.PointOn(_buttons[i].Node) is not null) return _buttons[i].Node;
        }

        return null;
    }

    void Look()
    {
        _lookedAt = Time.Now;
        for (var i = 0; i < Cue.All.Count; i++)
        {
            if (Cue.All[i] is not { Target: { } target } cue) continue;
            _lostSince = Time.Now;
            Show(target, cue.Remark);
            Aim();
            return;
        }

        var wayOut = Manager.IsTutorialRunning(TutorialType.Startup) && WindowEvents.IsWindowShowing!() ? WayOut() : null;
        if (wayOut is null) _lostSince = Time.Now;
        Show(Time.Now - _lostSince >= Patience ? wayOut : null, null);
        Aim();
    }

    void Show(Node? target, Remark? remark)
    {
        if (target == _target && remark == _remark) return;
        (_target, _remark) = (target, remark);
        Hand.IsActive = target is not null && remark?.HasHand != false;
        Note.IsActive = remark is not null;
        if (remark is not null) Say(remark);

        foreach (var part in (ReadOnlySpan<Node>)[Hand, Note])
        {
            part.KillTweens(complete: true);
            SimpleAnimation.Create(part);
        }
    }

    void Say(Remark remark)
    {
        NoteText.Term = remark.Term;
        Note.Size = NoteSize with { X = remark.Width ?? NoteSize.X };
        NoteFace.IsActive = !remark.IsInRoom;
        if (!remark.IsInRoom) Dress();
        NoteTail.IsActive = remark.IsInRoom;
        NoteText.Aligned(remark.IsInRoom ? Anchor.Center : Anchor.Left)
            .Filling(new Edges(remark.IsInRoom ? 28 : 150, 12, 28, 12));
        if (remark.IsInRoom) _overHead = Talk.OverHead(Note.Size, Note.Size.X).Center - Screen.Size / 2;
    }

    // Her face on the note shows her as she is dressed now, which may have changed since the last note.
    void Dress()
    {
        NoteFace.Find("Likeness")?.Destroy();
        var head = Hub.Girl.Head(NoteFace.Size.X);
        if (head is not null) NoteFace.Add(head.Pinned(Anchor.Center));
        NoteFace.Get<Image>()!.Alpha = head is null ? 1 : 0;
    }

    void Follow(Rect target)
    {
        // Set straight, not with the building words, whose closures would cost a little every frame.
        Hand.Position = target.PointAt(_pose.Touch) - Screen.Size / 2;
        Hand.Rotation = _pose.Tilt;
        Note.Position = _remark is { IsInRoom: true } ? _overHead : target.Center + _pose.Note - Screen.Size / 2;
    }
}
