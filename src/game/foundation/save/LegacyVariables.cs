/*
 * Splits joined key-and-value texts into separate records by searching each entry for keys it
 * already knows. Entries from version 5 go through WithIdentifiedTutorialStates first, since
 * ToRecords looks for tutorial steps only under keys that end in an identifier and drops the rest.
 * FirstStates feeds both that step and CarriedKeys, so it must stay declared above CarriedKeys:
 * static initializers run in textual order.
 */
namespace Nooklane.Foundation;

/// <summary>Up to version 6 a variable was one text: its key and its value, with nothing between them.</summary>
static class LegacyVariables
{
    /// <summary>
    /// The step's name follows the final dot directly, and the identifier follows the name with no
    /// separator.
    /// </summary>
    const string StateComplete = "TutorialManager.State.Complete.";
    const string RedeemCode = "RedeemCode";

    /// <summary>The tutorial's steps of version 5, and the identifiers that version 6 gave them.</summary>
    static readonly (string Name, string Identifier)[] FirstStates =
    [
        ("Introductory", "fd746391-c664-4cb0-acd5-bd96c351b64a"),
        ("RoomUpgrades", "49750d19-8afd-42f6-9c5a-a69eeb5e40c1"),
        ("RoomUpgradeDrag", "3ecc08c5-c301-4842-8562-d1c038f41399"),
        ("UnlockAnimalSlot", "44f12f07-0d34-45a7-84e2-dc6a77562079"),
        ("UnlockAnimal", "1f4db797-91ed-4fa4-aad0-63cee10ef9c9"),
        ("UnlockAnimalComplete", "852a10f7-aeea-40ae-ad78-a46d1858a46d"),
        ("VisitGrandma", "6c7ee0c8-bb16-4c90-bf7d-3fd7bd205340"),
        ("VisitGrandmaComplete", "43e85c9f-0426-48ad-a413-2d0a08733725"),
    ];

    /// <summary>Only a known key can be told from its value, so only these survive.</summary>
    static readonly string[] CarriedKeys =
    [
        "TutorialManager.Path.Started.Startup0",
        "TutorialManager.Path.Complete.Startup0",
        "TutorialManager.Path.Started.ZoeReward1",
        "TutorialManager.Path.Complete.ZoeReward1",
        .. FirstStates.Select(state => StateComplete + state.Name + state.Identifier),
        StateComplete + "GoLevelMap6e18606d-dde1-4d22-afa0-e717721b90d9",
        StateComplete + "LevelingUp852232db-826a-40a0-95d9-e616428a83d0",
        StateComplete + "UnlockRadio1fcfadc3-584c-4da6-88ee-cfb2d9b13ea8",
        StateComplete + "GoLevelMapComplete657f7b0f-bb14-42f6-b3db-db5eb8940fd4",
        StateComplete + "ZoeReward336085ea-04d3-4046-8f8a-a40d83636e23",
        "RewardManager.RewardClaimTimestamp.char_granny1",
        "Devices.Unlocked.UnlockableDeviceRadio",
        "CharacterUnlockRewardsClaimed.char_zoe",
        "IncomeBoost.HasSeenPeekBruce.",
        "FlatIncome.HasSeenPeekBruce.",
        "CoinStore_FreeCoinsClaimTimestamp",
        "FeedbackWindowShown",
        "RatePopup_ShowTimes",
        "SpecialOffer.Seen.Popup.SpecialOffer_spunkycat",
    ];

    /// <summary>Repeats each completed step under its new key, as completed after a minute of play.</summary>
    public static List<string> WithIdentifiedTutorialStates(List<string> entries) =>
    [
        .. entries,
        .. FirstStates
            .Where(state => entries.Exists(entry => entry.Contains(StateComplete + state.Name)))
            .Select(state => StateComplete + state.Name + state.Identifier + "60"),
    ];

    /// <summary>
    /// Runs lazily, so the list must not change while the result is enumerated. A null entry would
    /// throw.
    /// </summary>
    public static IEnumerable<SaveData.VariableData> ToRecords(List<string> entries)
    {
        foreach (var key in CarriedKeys)
        {
            // The first matching entry wins, so a key yields one record at most.
            // "FeedbackWindowShown1" gives the value "1", and an entry that is only the key gives
            // an empty value.
            if (entries.Find(entry => entry.Contains(key)) is { } found)
                yield return new SaveData.VariableData { key = key, value = found.Replace(key, "") };
        }

        // Here the remainder is part of the key, not the value: "RedeemCodeABC" becomes
        // "RedeemCode.ABC" with the value "0". Distinct keeps a repeated entry from yielding two
        // records with one key.
        foreach (var entry in entries.Where(entry => entry.Contains(RedeemCode)).Distinct())
            yield return new SaveData.VariableData { key = $"{RedeemCode}.{entry.Replace(RedeemCode, "")}", value = "0" };
    }
}
