/*
 * Lays out the wardrobe window. Build makes the controller first, around an empty row for the tabs
 * and an empty holder for the lists, and wraps a docked window around it. The tabs come later,
 * from Tab, as the controller creates its categories. The label for trying on and the camera are
 * added on top.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class GirlSkinWindow
{
    // The round corners of a category's plate, and its lip below, keep their shape however wide the row makes it.
    static readonly Edges PlateCorners = new(34, 34, 34, 42);

    public static WindowView Build()
    {
        var wardrobe = new GirlSkinWindow { CategoryButtons = Ui.Row(16).High(140), CategoryViews = new Node("Lists").Growing() };
        var plan = new WindowPlan("Wardrobe Window", "Hub.Outfits", WindowLayer.Main) { IsDocked = true, Height = 980 };
        var view = Ui.Window(plan, wardrobe, wardrobe.CategoryButtons, wardrobe.CategoryViews);

        wardrobe.Holding(TryingOn().Pinned(Anchor.TopLeft, 160, 52));
        return view.Holding(WardrobeCamera.Build(view.Window));
    }

    static Node TryingOn()
    {
        // The node carries its own SkinPreviewText, which follows the hub's events, so the window
        // doesn't have to call it.
        var label = Ui.Strong("Skin.Preview", 34);
        return Ui.Hint(label).Named("Trying On").With(new SkinPreviewText { Label = label }).Node;
    }

    static Sprite? LoadSkinIcon(string category) => ResourceLoader.LoadSprite($"Skins/Icons/{category}");

    static ButtonSelector Tab(SkinCategoryDefinition category)
    {
        var plate = new Image("Skins/tab") { Slices = PlateCorners }.Named($"{category.Id} Tab").Sized(0).Growing().Holding(
            new Image(LoadSkinIcon(category.Id)).Named("Icon").Sized(76).At(0, 26),
            Ui.Strong(category.Name, Metrics.SmallType).Wide(200).At(0, -32));

        return plate.Node.Attach(new ButtonSelector { Image = plate, SelectedSprite = Sprite.Load("Skins/tab-selected") });
    }
}
