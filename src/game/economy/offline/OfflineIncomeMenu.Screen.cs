/*
 * Lays out the welcome popup and fills it from a payout. Build creates the controls once, giving
 * the same objects to the view and to the menu's properties. Refresh writes the amounts and sets
 * each bonus to open or taken according to the save, so it has to run again whenever a bonus is
 * taken.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

public sealed partial class OfflineIncomeMenu
{
    public static WindowView Build(IWindow gemStore)
    {
        var cost = Ui.Strong();
        var menu = new OfflineIncomeMenu
        {
            IncomeText = Ui.Strong(size: 72).Named("Income").High(96),
            AdBonusText = Ui.Strong(size: Metrics.BodyType),
            GemBonusText = Ui.Strong(size: Metrics.BodyType),
            GemCostText = cost,
            ClaimButton = Ui.Button("Claim", Tone.Play, "Common.Claim").High(136),
            WatchAdButton = AdvertButton.Build("Advert.Watch", excuse: "Advert.NoneShort"),
            GemBonusButton = Ui.Button("Gem Bonus", Tone.Buy, cost),
            AdBonusEffect = Effects.Sparkles(rate: 4).Filling(),
            GemBonusEffect = Effects.Sparkles(rate: 4).Filling(),
            StoreWindow = gemStore,
        };

        // Not closable by the player, because the pay is collected through the claim button.
        var view = Ui.Window(new("Welcome Window", "OfflineIncome.Title", WindowLayer.Popup) { IsClosable = false }, menu,
            Ui.Picture("Store/welcome").High(490).Holding(Effects.Sparkles(5, isPlaying: true).Sized(340, 240).At(230, -90)),
            Ui.Panel(Ui.Body("OfflineIncome.Earned").Tinted(Palette.Muted), menu.IncomeText),
            Ui.Row(
                Ui.Panel(menu.AdBonusText, menu.WatchAdButton.Holding(menu.AdBonusEffect)).Growing(),
                Ui.Panel(menu.GemBonusText, menu.GemBonusButton.Holding(menu.GemBonusEffect)).Growing()),
            menu.ClaimButton.Holding(Effects.Sparkles(rate: 4, isPlaying: true).Filling()));
        // Time that ended while the view was inactive was passed over by ProcessOfflineTime, so it
        // is looked at again on enabling.
        return view.With(new EnableDisableTriggers { Enable = menu.ProcessOfflineTime });
    }

    /// <summary>
    /// The shares are whole per cents divided by 100. Rounding restores them, where a bare cast
    /// could turn a product just below 15 into 14.
    /// </summary>
    static int Percent(float share) => (int)MathF.Round(share * 100);

    void Refresh(OfflineIncomeData payout)
    {
        var (coins, energy) = (payout.CoinIncome, payout.EnergyIncome.ToInt());
        IncomeText.Value = $"{coins} {Constants.SpriteAssetPlumoCoin2}   {energy} {Constants.SpriteAssetEnergy}";
        GemCostText.Bind(() => Loc.Get("OfflineIncome.GemCost").Replace("%c", $"{payout.GemBonusCost}"));

        ShowBonus(VAR_WATCHED_AD, WatchAdButton.Button, AdBonusText,
            () => Loc.Get("OfflineIncome.AdBonus").Replace("%v", $"{Percent(payout.AdBonus)}"));
        ShowBonus(VAR_SPENT_GEM, GemBonusButton, GemBonusText,
            () => Loc.Format("OfflineIncome.GemBonus", Percent(payout.GemBonus)));
        // Read after ShowBonus has set Interactable, on which both effects depend. The advert's
        // sparkles also need an advert that is ready.
        AdBonusEffect.IsPlaying = WatchAdButton.Button.Interactable && AdvertButton.IsAdvertReady;
        GemBonusEffect.IsPlaying = GemBonusButton.Interactable;
    }

    void ShowBonus(string variable, Button button, Text label, Func<string> text)
    {
        // Any text in the variable means taken, which turns the button off and strikes the label
        // through, also after a restart.
        var isOpen = button.Interactable = string.IsNullOrEmpty(SaveData.GetVariable(variable));
        label.Bind(() => isOpen ? text() : $"<s>{text()}</s>");
    }
}
