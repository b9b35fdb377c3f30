using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The open map: keeps the houses' locks true, and shows the card of whatever is pressed.</summary>
public sealed partial class MapController : BaseBehaviour
{
    const float GlideSeconds = 0.9f, InViewMargin = 120;

    public required LocationItem LocationUI { get; init; }
    public required CharacterInfoUI CharacterUI { get; init; }
    public required IReadOnlyList<MapRoomButton> RoomButtons { get; init; }

    /// <summary>Leaves the map for an episode, after which it opens again.</summary>
    public static void LeaveFor(string episodeId)
    {
        MapEvents.OnCloseMapNoHub?.Invoke();
        StoryEvents.OnStartEpisode?.Invoke(episodeId);
    }

    protected override void RegisterEvents()
    {
        MapEvents.OnRoomClick += ViewRoom;
        MapEvents.OnCharacterClick += ViewCharacter;
        MapEvents.OnCharacterTalk += CharacterTalkCallback;
        RoomEvents.UnlockRoom += UnlockRoomCallback;
        LocationUI.OnTravelClick = TravelClickCallback;
        LocationUI.OnHereClick = CloseMapCallback;
    }

    protected override void UnRegisterEvents()
    {
        MapEvents.OnRoomClick -= ViewRoom;
        MapEvents.OnCharacterClick -= ViewCharacter;
        MapEvents.OnCharacterTalk -= CharacterTalkCallback;
        RoomEvents.UnlockRoom -= UnlockRoomCallback;
    }

    protected override void OnLoadingCompletedLate()
    {
        UpdateRoomButtons();
        MapEvents.OnOpenMapCompleted?.Invoke();
        foreach (var marker in Scenes.FindAll<MapCharacterButton>()) Thank(marker);
        BringWaitingIntoView();
    }

    // A neighbour with something waiting who stands out of view is brought into it: nobody drags the lane to look for a visit.
    void BringWaitingIntoView()
    {
        var waiting = Scenes.FindAll<MapCharacterButton>()
            .Where(marker => marker.Thanks.IsActive || StoryReady.IsWaiting(marker.Character)).ToList();
        if (waiting is [] || waiting.Any(IsInView)) return;

        var camera = CameraMover.Instance.Node;
        var nearest = waiting.MinBy(marker => Vector2.Distance(marker.Node.WorldPosition, camera.Position))!;
        Tween.To(() => camera.Position, place => camera.Position = place, nearest.Node.WorldPosition, GlideSeconds, Vector2.Lerp)
            .Eased(Ease.InOutSine).OwnedBy(this);
    }

    static bool IsInView(MapCharacterButton marker) => Screen.Rect.Grown(-InViewMargin).Contains(Screen.RectOf(marker).Center);

    // The affection that a new episode brought, said over the neighbour's pin on the map that the episode ends on, until the
    // card with its rewards is opened or the map is left: said again on every visit, it would seem news long after the event.
    void Thank(MapCharacterButton marker)
    {
        var key = StoryManager.ThanksKey(marker.Character.Id);
        if (SaveData.GetVariable(key) is not { } affection) return;
        marker.Thank(new IdleNumber(affection));
        SaveData.RemoveVariable(key);
    }

    static void CloseMapCallback() => MapEvents.OnCloseMap?.Invoke();

    static void TravelClickCallback(int roomId) => MapEvents.OnRoomTravel?.Invoke(roomId);

    static void CharacterTalkCallback(string characterId)
    {
        if (StoryEvents.GetAvailableEpisode!(characterId) is { } episode) LeaveFor(episode.Id);
    }

    void UpdateRoomButtons()
    {
        foreach (var marker in RoomButtons)
        {
            if (RoomsUtils.IsOpen(marker.RoomId, SaveData)) marker.Unlock();
            else marker.Lock();
        }
    }

    void UnlockRoomCallback(int roomId)
    {
        UpdateRoomButtons();
        RoomButtons.FirstOrDefault(marker => marker.RoomId == roomId)?.PlayVFX();
        LocationUI.Window.Hide();
    }

    void ViewRoom(int roomId)
    {
        var room = RoomsUtils.GetRoom(roomId, Definitions);
        var next = Definitions.Rooms.Find(row => row.ParsedPrerequisites.Contains(roomId));

        if (RoomsUtils.IsOpen(roomId, SaveData)) LocationUI.RefreshUnlocked(room, RoomsUtils.GetRoomSpend(roomId), next);
        else LocationUI.RefreshLocked(room, LevelManager.Instance.GetUnitLevel(room));
        LocationUI.Window.Show();
    }

    void ViewCharacter(string characterId)
    {
        SaveData.RemoveVariable(StoryManager.ThanksKey(characterId));
        CharacterUI.Show(Definitions.Get<CharacterDefinition>(characterId));
    }
}
