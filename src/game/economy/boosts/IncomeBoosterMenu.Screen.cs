/*
 * Builds the barrow's window for either reward and words its offer. Build chooses the plan and
 * icon by type, makes the controller with its parts, lays them out, and then hands it the row and
 * title that did not exist before. Refresh runs at each showing and after a completed advert, to
 * match the button, row and texts to what can be had.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

public sealed partial class IncomeBoosterMenu
{
    public static WindowView Build(IncomeRewardType type)
    {
        var (plan, icon) = type == IncomeRewardType.Boost
            ? (new WindowPlan("Booster Window", "Boost.Title", WindowLayer.Main) { Id = WindowId.BoostIncome }, "boost")
            : (new WindowPlan("Flat Income Window", "FlatIncome.Title", WindowLayer.Main) { Id = WindowId.FlatIncome }, "gift");

        var menu = new IncomeBoosterMenu
        {
            RewardType = type,
            BoostButton = AdvertButton.Build("Advert.WatchForBruce"),
            OfferText = Ui.Body().Named("Offer").Aligned(Anchor.Left).Growing(),
            Character = new Skeleton { Rig = Rig.Load("Bruce") }.Pinned(Anchor.Bottom, 200, 24),
            CharacterButton = new Button().Named("Bruce").Sized(380, 540).Pinned(Anchor.Bottom, 200, 300),
            SpeechBubble = Ui.SpeechBubble(new Vector2(700, 170), tail: new Vector2(0.74f, 0), disappearsAfterComplete: false)
                .Pinned(Anchor.Top, -40, -124).Hidden(),
        };
        var lights = Effects.Rays(Palette.Cream.WithAlpha(0.5f), 640, speed: -10).Named("Lights").Pinned(Anchor.Bottom, 200, 350);

        var offer = Ui.ListRow(Ui.Icon(icon, 104), menu.OfferText).Named("Offer Row");
        menu.OfferRow = offer.Node;
        var view = Ui.Window(plan, menu,
            Ui.Picture("Store/barrow").Named("Main Panel")
                .Holding(new Mask().Filling().Holding(lights), menu.Character, menu.CharacterButton, menu.SpeechBubble),
            offer,
            menu.BoostButton);
        // The title comes out of Ui.Window, which itself needs the menu, so it can only be handed
        // over afterwards.
        menu.TitleText = view.Title;
        return view;
    }

    // Where no advert can come, the barrow is a visit: Bruce chats, and offers nothing that could not be had.
    void Refresh()
    {
        BoostButton.SetActive(IsOnOffer);
        // The row can outlast the button: while a boost runs nothing is on offer, but the row
        // stays to say so. For the flat reward the two come and go together.
        OfferRow.IsActive = IsOnOffer || (IsBoost && HubEvents.IsIncomeBoostActive!());
        if (IsBoost)
        {
            var factor = Definitions.GetVariable(Constants.VAR_INCOME_BOOST_CURRENCY_MULTIPLIER).Float;
            // Whole minutes, rounded down: 600 gives 10, and so does 659.
            var minutes = Definitions.GetVariable(Constants.VAR_INCOME_BOOST_MULTIPLY_LENGTH).Int / 60;
            // IsOnOffer is asked whenever the text is made, while the factor and minutes stay as
            // read in this Refresh.
            OfferText.Bind(() => Loc.Format(IsOnOffer ? "Boost.Offer" : "Boost.Running", factor, minutes));
            return;
        }

        var amount = HubEvents.GetFlatIncomeAmount!();
        OfferText.Term = "FlatIncome.Offer";
        TitleText?.Bind(() => Loc.Get("FlatIncome.Title").Replace("%reward", $"{amount}"));
    }
}
