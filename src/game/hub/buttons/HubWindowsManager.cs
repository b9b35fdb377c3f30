/*
 * Links the hub's button events to its windows: the buttons only raise an event, and while this
 * component is registered each event shows its own window.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Opens the wardrobe, the pets window and the radio's window when their buttons are pressed.</summary>
public sealed class HubWindowsManager : BaseBehaviour
{
    /// <summary>
    /// All three windows are optional: the press of a button whose window is null does nothing.
    /// </summary>
    public IWindow? GirlSkinWindow { get; init; }
    public IWindow? AnimalsWindow { get; init; }
    public IWindow? RadioWindow { get; init; }

    protected override void RegisterEvents()
    {
        HubEvents.GirlSkinButtonClicked += ShowWardrobe;
        HubEvents.AnimalsButtonClicked += ShowPets;
        HubEvents.RadioButtonClicked += ShowRadio;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.GirlSkinButtonClicked -= ShowWardrobe;
        HubEvents.AnimalsButtonClicked -= ShowPets;
        HubEvents.RadioButtonClicked -= ShowRadio;
    }

    void ShowWardrobe() => GirlSkinWindow?.Show();

    void ShowPets() => AnimalsWindow?.Show();

    void ShowRadio() => RadioWindow?.Show();
}
