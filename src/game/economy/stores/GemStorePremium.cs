using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The free gem packs, each of which has its next claim time in the save.</summary>
public enum packID
{
    none = -1,
    gemPack0 = 0,
    gemPack1 = 1,
}

/// <summary>The gem store: two free packs that come back after some hours, and the ways to support the game.</summary>
public sealed class GemStorePremium : WindowController
{
    public required Node List { get; init; }

    // One entry for each pack: its gems, the hours between its claims and its picture.
    public IReadOnlyList<int> Rewards { get; init; } = [3, 12];
    public IReadOnlyList<int> ClaimTimes { get; init; } = [4, 24];
    public IReadOnlyList<string> Icons { get; init; } = ["Store/gems-2", "Store/gems-3"];

    public static WindowView Build(Action showSupport, Action showRedeem)
    {
        var store = new GemStorePremium { List = Ui.Column().Named("List") };
        return Stores.Shopfront(Currency.Gem, store,
            store.List,
            GemStoreWindow.Build(),
            Ui.Row(
                Link("Support", "heart", "Support.Title", showSupport),
                Link("Gift Code", "gift", "Redeem.Title", showRedeem)));

        static Button Link(string name, string icon, string term, Action open) =>
            Ui.Button(name, Tone.Paper, Ui.Icon(icon), Ui.Strong(term, Metrics.BodyType)).Growing().OnClick(open);
    }

    /// <summary>When a pack can next be claimed, in UTC ticks.</summary>
    public long GetPackTicks(packID pack) => pack switch
    {
        packID.gemPack0 => SaveData.GemPack0_Ticks,
        packID.gemPack1 => SaveData.GemPack1_Ticks,
        _ => 0,
    };

    /// <summary>Saves before the gems and after them, so that a crash can neither repeat the pack nor burn it.</summary>
    public void ClaimReward(packID pack, Component from)
    {
        SetPackTicks(pack);
        App.GameSave.Save();

        Wallet.ShowClaim(Currency.Gem, Rewards[(int)pack], from);
        Wallet.Add(Currency.Gem, Rewards[(int)pack]);
        App.GameSave.Save();
    }

    // A new player has the first pack at once, and waits for the second.
    protected override void OnLoadingCompleted()
    {
        if (SaveData.GemPack1_Ticks == 0) SetPackTicks(packID.gemPack1);
        SetGemShop();
    }

    void SetGemShop()
    {
        for (var i = 0; i < Rewards.Count; i++)
            List.Add(StoreItemPremium.Build(this, (packID)i)).Set($"{Rewards[i]}", $"{ClaimTimes[i]}", Sprite.Load(Icons[i]));
    }

    void SetPackTicks(packID pack)
    {
        var nextClaim = Time.UtcNow.AddHours(ClaimTimes[(int)pack]).Ticks;
        if (pack == packID.gemPack0) SaveData.GemPack0_Ticks = nextClaim;
        else SaveData.GemPack1_Ticks = nextClaim;
    }
}
