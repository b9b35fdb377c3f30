using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A window for travelling without the map. Nothing opens it yet.</summary>
public sealed class TravelMenu : WindowController
{
    public required TravelList TravelList { get; init; }

    public static WindowView Build()
    {
        var menu = new TravelMenu { TravelList = Ui.Column().Attach(new TravelList()) };
        return Ui.Window(new("Travel Menu", "Hub.Map", WindowLayer.Main), menu, menu.TravelList);
    }

    protected override void RegisterEvents()
    {
        TravelList.OnTravelClick += TravelClickCallback;
        TravelList.OnHereClick += Window.Hide;
    }

    void TravelClickCallback(int id)
    {
        RoomEvents.LoadRoom?.Invoke(id);
        Window.Hide();
    }
}

/// <summary>Passes on the presses of the travel menu's room cards. Nothing fills it yet.</summary>
public sealed class TravelList : Component
{
    public event Action<int>? OnTravelClick;

    public event Action? OnHereClick;

    public void TravelClickCallback(int id) => OnTravelClick?.Invoke(id);

    public void AlreadyHereClickCallback() => OnHereClick?.Invoke();
}
