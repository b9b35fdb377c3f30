/*
 * Builds the radio's scene: first the controls that Radio works with, then the canvas that places
 * them over the cabinet's drawing, with Radio attached to it as a component. Positions count from
 * the middle of the screen with y up, so Drawn converts measures taken from the drawing's corner.
 * The handle's centre, 330 + 210 = 540 across and 206 + 67 = 273 down, lands at (540 - Width / 2,
 * Height / 2 - 273).
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

// The controls stand in the windows of the cabinet's drawing.
public sealed partial class Radio
{
    /// <summary>
    /// Shared with RadioDefinition.Open, which starts loading the drawing as the camera zooms in.
    /// </summary>
    public const string Cabinet = "Radio/cabinet";

    public static Node Build()
    {
        // SongItem is a factory because the grid starts empty and UpdateSongsList adds items as it
        // needs them. BuyButton must get its Affordable here, since Radio fetches it without a
        // null check.
        var radio = new Radio
        {
            SongItem = RadioSongItem.Build,
            SongList = new Grid { Columns = 2, CellHeight = 136, Spacing = 14 }.Node.Named("Songs"),
            PlaybackButtons = [.. Enum.GetValues<PlaybackAction>().Select(PlaybackButton.Build)],
            BuyButton = Ui.Button("Buy", Tone.Buy, "Common.Buy").Affordable(Tone.Buy).Sized(280, 100),
            BuyCostText = Ui.Strong(size: 38).Named("Cost").Growing(),
            RoomLockText = Ui.Body().Named("Lock Message").Growing(),
            RepeatMultipleDescription = Ui.Body("Radio.RepeatMultiple").Named("Repeat Description").Growing(),
            Hint = Ui.Body("Radio.Hint").Tinted(Palette.Muted).Growing(),
            BoughtEffect = Effects.Burst("note", Palette.Coral, 18).Sized(300, 80),
            BoughtSparkles = Effects.Burst("sparkle", Palette.Gold, 24).Sized(420, 130),
        };

        var songs = Ui.Scroll(radio.SongList);
        // All five can share one row because SelectLockedSong shows only what suits the picked
        // song.
        var status = Ui.Row(radio.Hint, radio.RepeatMultipleDescription, radio.RoomLockText, radio.BuyCostText, radio.BuyButton);
        return Ui.Canvas(SceneName, UiOrder.Scene,
            new Image($"{Cabinet}#cabinet").With(new HitArea()),
            RadioDial.Build(speaker: new Image($"{Cabinet}#speaker").At(-294, 430)),
            songs.Sized(872, 604).At(0, -96),
            status.Named("Status").Sized(848, 104).At(0, -482),
            Ui.Row(10, radio.PlaybackButtons).Named("Keys").Sized(912, 156).At(0, -680),
            radio.BoughtSparkles,
            radio.BoughtEffect,
            Drawn("Handle", left: 330, top: 206, width: 420, height: 134),
            Drawn("Plant", left: 106, top: 178, width: 168, height: 152),
            Ui.CloseSceneButton().With(new RadioCloseButton()),
            Counters.For(Anchor.Left, Currency.Coin)).With(radio);
    }

    /// <summary>An empty node over a thing in the cabinet's drawing, so that what is laid over the radio can leave it in view.</summary>
    /// <remarks>Measured in the drawing, from its top left corner with y down.</remarks>
    static Node Drawn(string name, float left, float top, float width, float height) =>
        new Node(name).Sized(width, height).At(left + width / 2 - Screen.Width / 2, Screen.Height / 2 - top - height / 2);
}
