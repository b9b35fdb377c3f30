using Newtonsoft.Json;

namespace Nooklane.Foundation;

public sealed class RedeemCodeDefinition : Definition
{
    public const string Sheet = "Redeem Codes";

    public string Code { get; init; } = "";

    /// <summary>A balance text, or an amount for a code that gives XP.</summary>
    public string Reward { get; init; } = "";

    /// <summary>Zero switches the code off.</summary>
    public int Available { get; init; }
}

public sealed class SpecialOfferDefinition : Definition
{
    public const string Sheet = "Special Offers";

    /// <summary>The store's product id.</summary>
    public string IAP { get; init; } = "";

    /// <summary>Seconds of play after the first tutorial until the offer shows in the hub; zero for never.</summary>
    public int StartSecs { get; init; }

    /// <summary>The same, until it pops up by itself.</summary>
    public int PopupSecs { get; init; }

    public int Room { get; init; }

    /// <summary>The text of a JSON object with keys such as "coins", "gems" and "animal".</summary>
    public string Rewards { get; init; } = "";

    [JsonIgnore]
    public Dictionary<string, object?> ParsedRewards { get; private set; } = [];

    public override void Parse()
    {
        base.Parse();
        ParsedRewards = ReadObject(Rewards);
    }
}

public sealed class ReminderNotificationDefinition : Definition
{
    public const string Sheet = "Reminder Notifications";

    /// <summary>Seconds after the player's first session.</summary>
    public long Time { get; init; }

    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
}
