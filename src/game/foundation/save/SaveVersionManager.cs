using Newtonsoft.Json.Linq;

namespace Nooklane.Foundation;

/// <summary>
/// Brings a save of any earlier version up to date, one version at a time. The steps edit the JSON itself, so whatever kept
/// its name carries over untouched, and what a version added takes its default when the record is finally read.
/// </summary>
public static class SaveVersionManager
{
    public const int CURRENT_VERSION = 7;

    /// <summary>Reads a save's JSON. A later version than ours is read for the keys we know.</summary>
    public static SaveData Check(string json, DefinitionsData definitions)
    {
        var version = JsonSerializer.Deserialize<SaveDataVersion>(json).Version;
        if (version < CURRENT_VERSION) json = Upgrade(json, Math.Max(version, 0), definitions);

        var save = JsonSerializer.Deserialize<SaveData>(json);
        save.Version = CURRENT_VERSION;
        return save;
    }

    /// <summary>What a new player started with in that version.</summary>
    public static JObject LoadDefault(int version) =>
        JsonSerializer.Deserialize<JObject>(Assets.ReadText($"Default Saves/Version-{version}.json") ?? "");

    static string Upgrade(string json, int version, DefinitionsData definitions)
    {
        Action<JObject>[] steps =
        [
            Upgrade0To1, save => Upgrade1To2(save, definitions), Upgrade2To3, Upgrade3To4, Upgrade4To5, Upgrade5To6, Upgrade6To7,
        ];

        var save = JsonSerializer.Deserialize<JObject>(json);
        foreach (var step in steps[version..]) step(save);
        return JsonSerializer.Serialize(save);
    }

    /// <summary>Gems became one balance for all rooms.</summary>
    static void Upgrade0To1(JObject save)
    {
        var gems = Rooms(save).Sum(room =>
            room.List("Currency").Values<int>().ToList().IndexOf((int)Currency.Gem) is >= 0 and var index
                ? (int)room.List("CurrencyAmount")[index]
                : 0);

        save["SharedCurrency"] = new JArray((int)Currency.Gem);
        save["SharedCurrencyAmount"] = new JArray(gems);
    }

    /// <summary>Some outfits were withdrawn, and everybody got the default one.</summary>
    static void Upgrade1To2(JObject save, DefinitionsData definitions)
    {
        var defaultSkin = definitions.Skins.Single(skin => skin.IsDefault).Id;
        foreach (var room in Rooms(save))
        {
            var bought = room.Texts("BoughtSkins");
            var categories = room.Texts("EquippedSkinCategory");
            var worn = room.Texts("EquippedSkins");
            if (!bought.Contains(defaultSkin)) bought.Insert(0, defaultSkin);

            foreach (var withdrawn in bought.FindAll(id => !definitions.Skins.Exists(skin => skin.Id == id)))
            {
                bought.Remove(withdrawn);
                var index = worn.IndexOf(withdrawn);
                if (index < 0 || index >= categories.Count) continue;

                if (categories[index] == "Jacket")
                {
                    worn[index] = defaultSkin;
                    continue;
                }

                worn.RemoveAt(index);
                categories.RemoveAt(index);
            }

            room["BoughtSkins"] = new JArray(bought);
            room["EquippedSkins"] = new JArray(worn);
            room["EquippedSkinCategory"] = new JArray(categories);
        }
    }

    /// <summary>Amounts outgrew integers.</summary>
    static void Upgrade2To3(JObject save)
    {
        Widen(save, "SharedCurrencyAmount");
        foreach (var room in Rooms(save)) Widen(room, "CurrencyAmount");

        static void Widen(JToken owner, string key) =>
            owner[key] = JArray.FromObject(owner.List(key).Select(amount => IdleNumber.FromLong((long)amount)));
    }

    /// <summary>Currencies became records with a limit and a pool; energy and the pets' rewards arrived.</summary>
    static void Upgrade3To4(JObject save)
    {
        MakeRecords(save, "SharedCurrency");
        var energy = LoadDefault(4).List("SharedCurrencyData").First(record => TypeOf(record) == Currency.Energy);
        AddCurrencyIfAbsent(save.List("SharedCurrencyData"), energy);

        foreach (var room in Rooms(save))
        {
            MakeRecords(room, "Currency");
            room["UnlockedAnimalRewards"] = JArray.FromObject(room.List("BoughtAnimals").Select(_ => Array.Empty<int>()));
        }

        static void MakeRecords(JToken owner, string key)
        {
            foreach (var (index, type) in owner.List(key).Index())
            {
                var record = new JObject { ["type"] = type, ["amount"] = owner.List(key + "Amount")[index] };
                AddCurrencyIfAbsent(owner.List(key + "Data"), record);
            }
        }
    }

    /// <summary>Story tokens arrived.</summary>
    static void Upgrade4To5(JObject save)
    {
        foreach (var record in LoadDefault(5).List("SharedCurrencyData"))
            AddCurrencyIfAbsent(save.List("SharedCurrencyData"), record);
    }

    /// <summary>The tutorial's steps got identifiers.</summary>
    static void Upgrade5To6(JObject save) =>
        save["Variables"] = new JArray(LegacyVariables.WithIdentifiedTutorialStates(save.Texts("Variables")));

    /// <summary>Variables became pairs of key and value.</summary>
    static void Upgrade6To7(JObject save) =>
        save["GeneralVariables"] = JArray.FromObject(LegacyVariables.ToRecords(save.Texts("Variables")));

    static void AddCurrencyIfAbsent(JArray records, JToken record)
    {
        if (records.All(held => TypeOf(held) != TypeOf(record))) records.Add(record);
    }

    static Currency TypeOf(JToken record) => (Currency)record.Value<int>("type");

    static IEnumerable<JObject> Rooms(JObject save) => save.List("RoomData").OfType<JObject>();

    /// <summary>The list under a key, put there if it was absent.</summary>
    static JArray List(this JToken owner, string key)
    {
        if (owner[key] is null or { Type: JTokenType.Null }) owner[key] = new JArray();
        return (JArray)owner[key]!;
    }

    static List<string> Texts(this JToken owner, string key) => [.. owner.List(key).Values<string>().OfType<string>()];

    sealed record SaveDataVersion(int Version);
}
