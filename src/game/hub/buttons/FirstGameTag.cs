using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// A padlock and a level on the play button while no game is open yet, so that a new player sees what it waits for before
/// pressing it, and the button rests, sand-grey, as a price out of reach does. It goes as soon as one game opens, by the level
/// or by a present.
/// </summary>
public sealed class FirstGameTag : RoomBaseBehaviour
{
    public required Text Text { get; init; }
    public required Button Play { get; init; }

    /// <summary>The word and the glyph on the play button, which take the ink of its tone.</summary>
    public required Renderer[] PlayMarks { get; init; }

    bool _wasInteractable;

    public static FirstGameTag Build(Button play)
    {
        var text = Ui.Strong(size: 30).Named("Opens At");
        Renderer[] marks = [.. play.Node.GetAll<Text>(), .. play.Node.GetAll<Image>()];
        return Ui.Hint(text, height: 50).Named("First Game Tag").Node
            .Attach(new FirstGameTag { Text = text, Play = play, PlayMarks = marks });
    }

    /// <summary>The level at which the first game opens, or null once one is open (or none ever opens by level).</summary>
    public static int? WaitsFor(SaveData save)
    {
        var levels = LevelManager.Instance;
        var room = save.GetCurrentRoomData().Unlockables;
        int? first = null;
        foreach (var game in App.CurrentTables.Minigames)
        {
            if (levels.IsUnlocked(game.Id) || room.Contains(game.Id)) return null;
            if (levels.GetUnitLevel(game.Id) is >= 0 and var level && (first is null || level < first)) first = level;
        }

        return first;
    }

    protected override void RegisterEvents() => HubEvents.OnLevelUpUI += OnLevelUp;

    protected override void UnRegisterEvents() => HubEvents.OnLevelUpUI -= OnLevelUp;

    protected override void OnRoomHubShowCompleted() => Refresh();

    void OnLevelUp(int level) => Refresh();

    void Refresh()
    {
        var level = WaitsFor(SaveData);
        Text.Bind(() => level is { } at ? $"""<sprite="Lock" name="Icons/lock"> {Loc.Format("Hub.Play.OpensAt", at)}""" : "");
        Node.IsActive = level is not null;
        Play.SetTone(level is null ? Tone.Play : Tone.Resting, PlayMarks);
    }

    // The tutorial gives the glyph back its first colour, which is cream, when it lets go of the button: the ink goes on again
    // then, and not at every frame.
    protected override void OnLateFrame()
    {
        if (Play.Interactable == _wasInteractable) return;
        _wasInteractable = Play.Interactable;
        if (_wasInteractable) Play.SetTone(Tone.Resting, PlayMarks);
    }
}
