/*
 * Lays out the decorating window and wires up its drag. Build creates the widgets, hands them to
 * RoomUpgradeWindow as its required properties, and returns a root that holds the window, the
 * dragger and the spot marker. ShowOnEasel is called by Refresh whenever the piece on show may
 * have changed.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

public sealed partial class RoomUpgradeWindow
{
    /// <summary>
    /// The height is also the least width, so the easel is never narrower than a square.
    /// </summary>
    const float EaselHeight = 250, WidestEasel = 420;

    public static Node Build()
    {
        var title = Ui.Heading().Named("Upgrade Name");
        var buy = Ui.PriceButton("Buy", Currency.Coin, "Common.Buy");
        var level = Ui.Strong(size: 32);
        var bonus = Ui.Caption().Tinted(Palette.Ink).Aligned(Anchor.Left);
        var autoBuild = Ui.Button("Auto Build", Tone.Paper, "Decorate.AutoBuild").High(100);
        var (icon, sparkles) = (Icon(), Effects.Sparkles().Filling());

        var easel = new Box(Palette.Paper, Metrics.Corner).Named("Easel").Sized(EaselHeight)
            .Holding(new Box(Palette.Stitch, 22) { Stroke = 3, Dash = 10 }.Filling(10), icon, sparkles);
        // This panel and the next share the room beside the easel; Refresh turns on at most one of
        // them.
        var buyPanel = Ui.Column(title.High(114), buy).Growing();
        var placePanel = Ui.Column(12, Ui.Heading("Decorate.Bought"), Ui.Body("Decorate.DragHelp").High(66), autoBuild).Growing();
        // Asks for the list by its id, so this window needs no reference to it.
        var info = Ui.RoundButton("Info Button", Tone.Title, "info", Metrics.LeastTouch)
            .OnClick(() => WindowEvents.ShowWindow?.Invoke(WindowId.RoomUpgradeList));

        var window = new RoomUpgradeWindow
        {
            UpgradesSection = Ui.Row(28, easel, buyPanel, placePanel),
            Easel = easel.Node,
            BuyPanel = buyPanel,
            PlacePanel = placePanel,
            TitleText = title,
            BuyButton = buy,
            AutoBuildButton = autoBuild,
            UpgradesCompleteText = Ui.Row(28,
                new Image("Windows/furnished").Holding(Effects.Sparkles(rate: 3, isPlaying: true).Filling(30)),
                Ui.Heading("Decorate.Complete").Growing()),
            DraggableIcon = icon,
            IconDragger = Dragger(icon),
            DragVfx = sparkles,
            UpgradeLocationHintVfx = SpotMarker(),
            OfflineInfoContainer = Ui.ListRow(Ui.Medal(level, 64), Ui.Icon("moon", 60), bonus.Growing(), info)
                .Named("Offline Info").Node,
            LevelText = level,
            OfflineInfoText = bonus,
        };

        var view = Ui.Window(new("Decorate Window", "Hub.Decorate", WindowLayer.Main) { IsDocked = true }, window,
            window.UpgradesSection, window.OfflineInfoContainer, window.UpgradesCompleteText);
        // Added only now, because the close button and the title's parent come from the built
        // view. Refresh hides them while a piece waits.
        window.HiddenOnDrag.AddRange([view.Close.Node, view.Title.Node.Parent!]);
        // The dragger and the marker stand beside the view, not in it: a drag turns the window's
        // alpha to 0, and these two must stay in sight.
        return new Node("Decorating").Holding(view, window.IconDragger, window.UpgradeLocationHintVfx);
    }

    /// <summary>The easel widens for a garland or a rug, which would be lost on a square one.</summary>
    void ShowOnEasel(Sprite? piece)
    {
        DraggableIcon.Image.Sprite = piece;
        // The width follows the picture's shape within limits: 300 by 200 gives 375, 100 by 200
        // gives 125 and is raised to 250, and 600 by 200 gives 750 and is cut to 420. With no
        // picture the last width stays.
        if (piece is not null) Easel.Wide(Math.Clamp(EaselHeight * piece.Size.X / piece.Size.Y, EaselHeight, WidestEasel));
    }

    static DraggableIcon Icon()
    {
        var image = new Image().Named("Upgrade Icon").Filling(20);
        return image.Node.Attach(new DraggableIcon { Image = image });
    }

    static IconDragger Dragger(DraggableIcon icon)
    {
        var dragger = new IconDragger
        {
            DraggingRenderer = new Image().Named("Dragging Renderer").Hidden(),
            IconOrigin = icon.Node,
        };
        // The icon itself stays on the easel and only reports the pointer; the dragger ignores it
        // unless IsDraggable is set.
        icon.BeginDrag += dragger.OnBeginDrag;
        icon.Drag += dragger.OnDrag;
        icon.EndDrag += dragger.OnEndDrag;
        return dragger.Holding(dragger.DraggingRenderer);
    }

    /// <summary>
    /// One below the order of a loose piece, so that a piece being carried passes over the marker.
    /// Hidden until RefreshForBought has a target.
    /// </summary>
    static Node SpotMarker() => new Node("Spot Marker").Ordered(RoomArt.InFront - 1).Hidden().Holding(
        new Image("Effects/ring").Tinted(Palette.Cream).Sized(250).With(new Spin(-24)),
        Effects.Sparkles(isPlaying: true).Sized(240));
}
