/*
 * Lays out the canvas over a room: level bar and upgrade corner at the top left, income and offer
 * buttons at the sides, a folding column at the top right and a dock of tiles at the bottom. The
 * builders only place nodes and attach components; what a press does is in those components or in
 * the click handlers given here.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane;

/// <summary>The buttons around the edge of the room.</summary>
public static class HubControls
{
    const float ListTop = -150, ListPitch = 112;

    /// <summary>
    /// The settings window belongs to the main scene's frame, so it is looked up at the press and
    /// not while this canvas is built. The lookup must succeed, or the press throws.
    /// </summary>
    public static Node Build() => Ui.Canvas("Controls", UiOrder.Hub,
        LevelBar.Build().Named("Levels").Pinned(Anchor.TopLeft, 182, -212).With(new LevelsButton()).Pressable(),
        new Node("Quick Upgrade Corner").Pinned(Anchor.TopLeft, 108, -400).With(new WardrobeAside()).Holding(QuickUpgradeButton.Build()),
        DoubleIncomeButton.Build().Pinned(Anchor.Left, 90, 120),
        FlatIncomeButton.Build().Pinned(Anchor.Left, 90, -40),
        SpecialOffersHubManager.Build().Pinned(Anchor.Left, 90, -190),
        BrucePeekingHubController.Build().Pinned(Anchor.Right, 170, -380),
        UnlockedLevelUnitOverlay.Build().Pinned(Anchor.Top, 36, -420),
        ControlList(
            Control("Settings", "settings").OnClick(() => Scenes.Find<SettingsWindow>()!.Window.Show()),
            GameOptions.SoundButton(RadioPlayer.Toggle),
            RadioButton.Build(),
            Control("Camera", "camera").With(new ScreenshotButton()).Hidden()),
        Dock());

    static Button Control(string name, string glyph) => Ui.RoundButton(name, Tone.Cream, glyph, 92);

    /// <summary>A column of round buttons that slides up behind the button that folds it.</summary>
    static Node ControlList(params INode[] controls)
    {
        // Hidden controls count too: the four passed in give 4 * 112 = 448, whether or not the
        // camera button shows.
        var height = controls.Length * ListPitch;
        // The list's bottom edge is pinned its own height below the mask's top, so unfolded it
        // fills the mask exactly. Moved up by that height, it lies wholly above the mask and is
        // clipped away.
        var list = new Column { Spacing = 10, Align = Anchor.Top }.Node.Named("Control List").Sized(130, height)
            .Pivoted(Anchor.Bottom).Pinned(Anchor.Top, 0, -height).Holding(controls);
        var chevron = Ui.Glyph("chevron", Palette.Violet, 48);

        // The mask starts one pitch below the corner, which leaves the first 112 units to the fold
        // button.
        return new Node("Control Corner").Pinned(Anchor.TopRight, -70, ListTop).Holding(
            new Mask().Sized(130, height).Pivoted(Anchor.Top).At(0, -ListPitch).Holding(list),
            Ui.RoundButton("Fold", Tone.Cream, 92, chevron).At(0, -51)
                .With(new ShowHideControlsButton { Icon = chevron, ListContainer = list }));
    }

    static Node Dock()
    {
        // Each dot is made up front because it goes to two places: to the tile's component as its
        // Notification, and to the tile as a child.
        var (affordable, adoptable, wearable, newRoom) = (Ui.Dot().Hidden(), Ui.Dot().Hidden(), Ui.Dot().Hidden(), Ui.Dot().Hidden());
        var play = Ui.TileButton("Play", Tone.Play, Ui.Glyph("play", Palette.Cream, 100), "Hub.Play").Sized(192, 192);

        // Bottom alignment lets the play tile, 192 high, stand 24 above its neighbours of 168.
        var dock = new Row { Spacing = 14, Align = Anchor.Bottom }.Node.Named("Dock").Sized(Screen.Width, 192);
        return dock.Pinned(Anchor.Bottom, 0, 126).Holding(
            Tile("Decorate", "decorate").With(new UpgradeButton { Notification = affordable })
                .Holding(RoomUpgradeCostText.Build().Pinned(Anchor.Top), affordable),
            Tile("Pets", "pets").With(new AnimalsButton { Notification = adoptable }).Holding(adoptable),
            play.With(new PlayMiniGameButton()).Holding(FirstGameTag.Build(play).Pinned(Anchor.Top)),
            Tile("Outfits", "outfits").With(new SkinButton { Notification = wearable }).Holding(wearable),
            Tile("Map", "map").With(new TravelButton { Notification = newRoom }).Holding(newRoom, StoryMark()));

        // The room's dot takes the corner; the story's token sits in the other one.
        static Node StoryMark()
        {
            var mark = StoryReady.Token().Pinned(Anchor.TopLeft, 34, -14);
            return new Node("Story Mark").Filling().With(new StoryReady { Mark = mark }).Holding(mark);
        }

        // The name also makes the text key, so "Pets" reads "Hub.Pets": renaming a tile needs a
        // matching key.
        static Button Tile(string name, string icon) =>
            Ui.TileButton(name, Tone.Cream, Ui.Icon(icon, 92), $"Hub.{name}").Sized(192, 168);
    }
}
