using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A neighbour's pin on the map. It wears a dot for one who has come home and has not been met yet.</summary>
public sealed class MapCharacterButton : Component
{
    public required CharacterDefinition Character { get; init; }
    public required IButton Button { get; init; }
    public required INotifyIcon NotifyIcon { get; init; }

    /// <summary>Its pivot is the spot that the pin stands on.</summary>
    public static MapCharacterButton Build(CharacterDefinition character)
    {
        var marker = new MapCharacterButton
        {
            Character = character,
            Button = new ButtonNonCanvas(),
            NotifyIcon = Ui.NewDot().At(-20, -22),
        };

        var story = StoryReady.Token().Pinned(Anchor.TopLeft, 20, -22);
        marker.Button.Filling().Holding(
            MapPins.Pin(character.Id, Tone.Title, 152).Pinned(Anchor.Bottom),
            MapPins.NamePlate(character.Name).Pinned(Anchor.Bottom, 0, -40),
            marker.NotifyIcon,
            new Node("Story Mark").Filling().With(new StoryReady { CharacterId = character.Id, Mark = story }).Holding(story));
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

    void ButtonCallback()
    {
        MapEvents.OnCharacterClick?.Invoke(Character.Id);
        SimpleAnimation.Press(this);
    }
}
