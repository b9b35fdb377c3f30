using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Mirla's word on arriving in a second room: that each room keeps its own outfits and pets. Said once, over the hub, and
/// in the player's way for nothing: a tap anywhere goes on, and each line goes on by itself after a while.
/// </summary>
public sealed class FreshStartNote : BaseBehaviour
{
    public const string FreshStartTold = "FreshStartTold";

    const float Overhead = 1070, LineSeconds = 8;

    bool _isDue;

    public required SpeechBubbleHub Bubble { get; init; }

    public static Node Build()
    {
        var bubble = Ui.SpeechBubble(new Vector2(900, 230), tail: Anchor.Bottom);
        bubble.Text.Named("Line").Size = 40;
        bubble.Lines =
        [
            new("Room.FreshStart.1", TimeSecs: LineSeconds), new("Room.FreshStart.Pets", TimeSecs: LineSeconds),
            new("Room.FreshStart.2", TimeSecs: LineSeconds),
        ];
        bubble.Named("Fresh Start").Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, Overhead).Hidden()
            .Holding(Ui.Ribbon(Ui.Strong("Character.Mirla", Metrics.HeadingType)).Scaled(0.75f).Pinned(Anchor.Top));
        return Ui.Canvas("Fresh Start Note", UiOrder.Hub, bubble).Attach(new FreshStartNote { Bubble = bubble }).Node;
    }

    protected override void RegisterEvents()
    {
        RoomEvents.RoomFirstTime += OnRoomFirstTime;
        RoomEvents.RoomLoadingComplete += OnRoomLoadingComplete;
        RoomEvents.RoomLoadingStarted += Bubble.Hide;
    }

    protected override void UnRegisterEvents()
    {
        RoomEvents.RoomFirstTime -= OnRoomFirstTime;
        RoomEvents.RoomLoadingComplete -= OnRoomLoadingComplete;
        RoomEvents.RoomLoadingStarted -= Bubble.Hide;
    }

    void OnRoomFirstTime(int room) =>
        _isDue = SaveData.VisitedRooms.Count > 1 && SaveData.GetVariable(FreshStartTold) is null;

    void OnRoomLoadingComplete()
    {
        if (!_isDue) return;
        _isDue = false;
        SaveData.SetVariable(FreshStartTold, "");
        Bubble.Show();
    }
}
