using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>What the map's markers are made from.</summary>
static class MapPins
{
    /// <summary>A face in a drop that hovers over the node's place.</summary>
    public static Node Pin(string characterId, Tone tone, float size)
    {
        var drop = new Node("Drop").With(Scenery.Bobbing(5, 1.6f + size / 200)).Holding(
            new Box(tone.Lip, 8).Sized(size * 0.4f).Turned(45).At(0, size * 0.3f),
            new Box(tone.Lip, Box.Round).Sized(size).At(0, size * 0.68f).Holding(
                new Box(tone.Face, Box.Round).Filling(new Edges(0, -6, 0, 6)).Holding(
                    new Box(Palette.Cream, Box.Round).Filling(9),
                    Face(characterId, size))));

        return new Node("Pin").Holding(drop);
    }

    // Mirla's pin shows her as she is dressed; her painted face, as she first came.
    static Node Face(string characterId, float size) =>
        (characterId == Portraits.Mirla ? Girl.Head(size * 0.84f)?.Pinned(Anchor.Center) : null)
        ?? new Image(Portraits.PathOf(characterId, "face")).Filling(size * 0.08f).Node;

    /// <summary>The icon of what a room left behind calls the player back for: its furniture, or a new outfit.</summary>
    public static Sprite? CallIcon(CallBack call) => Sprite.Load(call == CallBack.Outfit ? "Icons/outfits" : "Icons/decorate");

    /// <summary>What the room's card says of it.</summary>
    public static string CallTerm(CallBack call) => call == CallBack.Outfit ? "Map.OutfitSooner" : "Map.FurnitureWaiting";

    public static Box NamePlate(string term)
    {
        var face = new Box(Palette.Cream, Box.Round).Filling(new Edges(0, -3, 0, 5));
        return new Box(Palette.Wood, Box.Round).Named("Name Plate").High(58)
            .With(new HitArea(), new Row { Padding = new Edges(26, 0, 26, 6), FitsWidth = true })
            .Holding(face, Ui.Strong(term, 32));
    }
}
