using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Looks at the offers every second, and whenever one of them has changed.</summary>
public abstract class OfferWatcher : BaseBehaviour
{
    protected abstract void Refresh();

    protected override void RegisterEvents()
    {
        AppEvents.OneSecondTick += Refresh;
        SpecialOfferEvents.OfferStatusUpdated += Refresh;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.OneSecondTick -= Refresh;
        SpecialOfferEvents.OfferStatusUpdated -= Refresh;
    }
}

/// <summary>Makes an offer's popup when it is due, and the room is in view.</summary>
public sealed class SpecialOffersWindowManager : OfferWatcher
{
    public (string OfferId, Func<WindowView> Build)[] OfferWindows { get; init; } =
        [(SpunkyCatOfferWindow.Offer, SpunkyCatOfferWindow.Build)];

    protected override void Refresh()
    {
        foreach (var (offerId, build) in OfferWindows)
        {
            if (!IsLive || !SpecialOffersManager.Instance.CanShowOfferWindow(offerId)) continue;

            Node.Add(build()).Window.Show();
            SpecialOffersManager.Instance.SetDidShowOfferWindow(offerId);
        }
    }
}

/// <summary>Owns the offers' buttons in the hub, and keeps them all hidden.</summary>
public sealed class SpecialOffersHubManager : OfferWatcher
{
    public required SpecialOfferButton[] Buttons { get; init; }

    public static SpecialOffersHubManager Build()
    {
        var button = Ui.RoundButton(SpunkyCatOfferWindow.Offer, Tone.Gold, 116, new Image("Store/offer").Sized(150));
        return new SpecialOffersHubManager { Buttons = [button.Node.Attach(new SpecialOfferButton())] }.Holding(button);
    }

    protected override void OnLoadingCompleted() => Refresh();

    protected override void Refresh()
    {
        foreach (var button in Buttons) button.Hide();
    }
}

/// <summary>Asks for the popup of the offer that its node is named after.</summary>
public sealed class SpecialOfferButton : Component
{
    public bool IsShowing => Node.IsActive;

    public void Show() => Node.IsActive = true;

    public void Hide() => Node.IsActive = false;

    public void HideInstant() => Hide();

    protected override void OnCreate() =>
        Node.Get<Button>()!.Clicked += () => SpecialOffersManager.Instance.ShowOfferWindow(Node.Name);
}
