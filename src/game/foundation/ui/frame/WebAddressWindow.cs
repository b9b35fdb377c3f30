/*
 * Shows the player an address that WebLinks has already copied when the platform would not open
 * it. Build puts one label both in the window and in the controller; while events are registered,
 * WebPageUnopened reaches Tell, which fills that label and then shows the window.
 */
namespace Nooklane.Foundation;

/// <summary>Gives the player the address of a page that this machine had no browser to open.</summary>
public sealed class WebAddressWindow : WindowController
{
    public required Text Address { get; init; }

    public static WindowView Build()
    {
        var address = Ui.Strong(size: Metrics.BodyType).Named("Address").Tinted(Palette.Violet);
        // An address is shown character for character, so nothing in it may be read as markup.
        address.AllowsMarkup = false;
        var window = new WebAddressWindow { Address = address };
        var plan = new WindowPlan("Web Address Window", "WebAddress.Title", WindowLayer.Notice) { Width = Metrics.PromptWidth };
        return Ui.Window(plan, window, Ui.Picture("Windows/feedback"), Ui.Body("WebAddress.Text"),
            Ui.ListRow(address).High(Metrics.ButtonHeight), Ui.OkButton().OnClick(() => window.Window.Hide()));
    }

    protected override void RegisterEvents() => AppEvents.WebPageUnopened += Tell;

    protected override void UnRegisterEvents() => AppEvents.WebPageUnopened -= Tell;

    void Tell(string address)
    {
        Address.Value = address;
        Window.Show();
    }
}
