using System.Globalization;
using Newtonsoft.Json;

namespace Nooklane.Foundation;

public sealed class RoomDefinition : Definition
{
    public const string Sheet = "Rooms";

    public string Name { get; init; } = "";

    /// <summary>The numbers of the rooms that must be unlocked first, separated by commas.</summary>
    public string Prerequisites { get; init; } = "";

    public string ReqSpend { get; init; } = "";

    /// <summary>In gems.</summary>
    public string Cost { get; init; } = "";

    /// <summary>Coins a second, before pets and outfits.</summary>
    public string Gen { get; init; } = "";

    /// <summary>The room's number: 3 for "Room3".</summary>
    [JsonIgnore]
    public int IdInt { get; private set; }

    [JsonIgnore]
    public int[] ParsedPrerequisites { get; private set; } = [];

    public static string IdOf(int room) => $"Room{room}";

    public override void Parse()
    {
        base.Parse();
        IdInt = ReadNumber(Id.Replace("Room", ""));
        ParsedPrerequisites = string.IsNullOrWhiteSpace(Prerequisites) ? [] : [.. Prerequisites.Split(',').Select(ReadNumber)];
    }

    static int ReadNumber(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

public sealed class RoomUpgradeDefinition : Definition, IPriceable
{
    public const string Sheet = "Upgrades";

    public string Cost { get; init; } = "";
    public string Gen { get; init; } = "";
    public string Name { get; init; } = "";
    public int Room { get; init; }

    public IdleNumber GetPrice(int level) => Cost;
}

/// <summary>What a room upgrade adds to the income earned while the game is closed.</summary>
public sealed class OfflineIncomeDefinition : Definition
{
    public const string Sheet = "Offline Income";

    public string Upgrade { get; init; } = "";
    public float CoinIncrease { get; init; }
    public string EnergyIncrease { get; init; } = "";
    public int TimeIncrease { get; init; }
}

/// <summary>The price of a furniture slot, a room device or an outfit category.</summary>
public sealed class UnlockableDefinition : Definition
{
    public const string Sheet = "Unlockables";

    public string Name { get; init; } = "";
    public string Price { get; init; } = "";
}

/// <summary>A song of the room's radio.</summary>
public sealed class SongDefinition : Definition, IPriceable
{
    public const string Sheet = "Songs";

    public string Cost { get; init; } = "";
    public int Level { get; init; }
    public string Gen { get; init; } = "";
    public string Title { get; init; } = "";

    public IdleNumber GetPrice(int level) => Cost;
}
