using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>One of the radio's piano keys. A ticked key is lit, and stays down.</summary>
public sealed class PlaybackButton : Component
{
    const float ClickedDistance = 14;

    public required PlaybackAction PlaybackType { get; init; }
    public required ButtonLook Key { get; init; }

    public bool IsTicked
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Key.SetTone(value ? Tone.Gold : Tone.Cream);
            Key.Filling(new Edges(0, value ? ClickedDistance : 0, 0, 0));
        }
    }

    public static PlaybackButton Build(PlaybackAction action)
    {
        var key = Ui.Raised("Key", Tone.Cream, 26, new Row(), Ui.Glyph(GlyphOf(action), Palette.Ink, 72)).Filling();
        key.Node.Attach(new Button()).OnClick(() => RadioEvents.PlaybackButtonClicked?.Invoke(action));
        return new PlaybackButton { PlaybackType = action, Key = key }.Named($"{action}").Growing().Holding(key);
    }

    static string GlyphOf(PlaybackAction action) => action switch
    {
        PlaybackAction.Next => "skip",
        PlaybackAction.RepeatCurrent => "repeat-one",
        PlaybackAction.RepeatMultiple => "repeat-list",
        _ => $"{action}".ToLowerInvariant(),
    };
}

public sealed class RadioCloseButton : Component
{
    protected override void OnCreate() =>
        Node.Get<Button>()!.Clicked += () => HubEvents.CloseDevice?.Invoke(RadioDefinition.DeviceId);
}

/// <summary>The hub's way to the radio, which shakes its head until the level has brought one.</summary>
/// <summary>Opens the radio, and wears a dot while a song is for sale at a price at hand.</summary>
public sealed class RadioButton : HubButton
{
    public required Node Notification { get; init; }

    public static Button Build()
    {
        var dot = Ui.Dot().Pinned(Anchor.TopRight, -4, -4).Scaled(0.8f).Hidden();
        return Ui.RoundButton("Radio Button", Tone.Cream, 92, Ui.Icon("radio", 58)).With(new RadioButton { Notification = dot })
            .Holding(dot);
    }

    protected override void RegisterEvents() => AppEvents.OneSecondTick += RefreshBadge;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= RefreshBadge;

    void RefreshBadge()
    {
        if (!IsLoadingCompleted) return;
        // A loop rather than a query, which would make garbage every second.
        var isWanted = false;
        for (var i = 0; IsInUse && !isWanted && LevelManager.Instance.IsUnlocked(RadioDefinition.DeviceId)
            && i < Definitions.Songs.Count; i++)
        {
            var song = Definitions.Songs[i];
            isWanted = song.GetPrice(0) > 0 && LevelManager.Instance.IsUnlocked(song) && !SaveData.UnlockedSongs.Contains(song.Id)
                && Wallet.CanAfford(Currency.Coin, song.GetPrice(0));
        }

        Notification.IsActive = isWanted;
    }

    protected override void OnPressed()
    {
        if (LevelManager.Instance.IsUnlocked(RadioDefinition.DeviceId)) HubEvents.OpenDevice?.Invoke(RadioDefinition.DeviceId);
        else SimpleAnimation.Invalid(this);
    }
}
