using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A button of the hub: a component on a node that carries an engine button.</summary>
public abstract class HubButton : RoomBaseBehaviour
{
    protected abstract void OnPressed();

    protected override void OnCreate()
    {
        Node.Get<Button>()!.Clicked += OnPressed;
        base.OnCreate();
    }
}

public sealed class LevelsButton : HubButton
{
    /// <summary>Opens the level map: through the diary, in a room that has one.</summary>
    public static void Open() => (HubEvents.LevelsButtonClicked ?? HubEvents.OpenLevelsMap)?.Invoke();

    protected override void OnPressed() => Open();
}

public sealed class AnimalsButton : HubButton
{
    protected override void OnPressed() => HubEvents.AnimalsButtonClicked?.Invoke();
}

public sealed class PlayMiniGameButton : HubButton
{
    /// <summary>Where the coins won in a mini-game fly from.</summary>
    public static PlayMiniGameButton? Instance => Singleton<PlayMiniGameButton?>.Instance;

    protected override void RegisterEvents() => Singleton<PlayMiniGameButton?>.Instance = this;

    protected override void UnRegisterEvents() => Singleton<PlayMiniGameButton?>.Instance = null;

    protected override void OnPressed() => HubEvents.PlayButtonClicked?.Invoke();
}

/// <summary>The dock's button that opens the wardrobe.</summary>
public sealed class SkinButton : HubButton
{
    public static SkinButton? Instance => Singleton<SkinButton?>.Instance;

    protected override void RegisterEvents() => Singleton<SkinButton?>.Instance = this;

    protected override void UnRegisterEvents() => Singleton<SkinButton?>.Instance = null;

    protected override void OnPressed() => HubEvents.GirlSkinButtonClicked?.Invoke();
}
