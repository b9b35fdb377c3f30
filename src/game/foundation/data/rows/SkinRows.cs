using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>An outfit.</summary>
public sealed class SkinDefinition : Definition, IPriceable
{
    public const string Sheet = "Skins";

    public string Name { get; init; } = "";

    /// <summary>
    /// The price; "-1" for wearing nothing in the category; or "$" and a term that says how to get an outfit that is not for
    /// sale. Parsing drops the "$".
    /// </summary>
    public string Cost { get; set; } = "";

    /// <summary>Coins a second for owning it.</summary>
    public string Gen { get; init; } = "";

    public string Category { get; init; } = "";

    [JsonIgnore]
    public bool IsPurchasable { get; private set; } = true;

    [JsonIgnore]
    public bool IsNoSkin => Cost == "-1";

    /// <summary>
    /// The default outfit, the one row that costs a single coin: a welcome in every room, and what the upgrade of an old save
    /// gives every room that lacks it.
    /// </summary>
    [JsonIgnore]
    public bool IsDefault => Cost == "1";

    public IdleNumber GetPrice(int level) => IsPurchasable ? Cost : IdleNumber.Zero;

    public override void Parse()
    {
        base.Parse();
        IsPurchasable &= !Cost.StartsWith('$');
        Cost = Cost.TrimStart('$');
    }
}

public sealed class SkinCategoryDefinition : Definition
{
    public const string Sheet = "Skin Categories";

    public string Name { get; init; } = "";
}
