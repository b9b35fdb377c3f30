using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The pictures of the offers' reward lines, by id. One has the id "default".</summary>
public sealed record SpecialOfferIcons(IReadOnlyList<SpecialOfferIcons.Icon> Icons)
{
    public static SpecialOfferIcons Load() =>
        Assets.Load("data/Special Offer Icons.json", JsonSerializer.Deserialize<SpecialOfferIcons>)!;

    public Sprite? Get(string id) =>
        Sprite.Load((Icons.FirstOrDefault(icon => icon.Id == id) ?? Icons.Single(icon => icon.Id == "default")).Picture);

    public sealed record Icon(string Id, string Picture);
}
