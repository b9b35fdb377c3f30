using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>Something on the table that can be clicked.</summary>
public abstract class TouchableObject : Component
{
    public Action<TouchableObject>? OnClickAction { get; set; }

    public void OnClick()
    {
        OnClickAction?.Invoke(this);
        Log.Info($"Clicked {Node.SiblingIndex}");
    }
}

/// <summary>A green slot that can be turned red for a while. The ribbon has a gap in place of slots, and uses none.</summary>
public sealed class EmptyBoardSlotController : Component
{
    float _redTimer;

    public required Renderer Image { get; init; }

    public void TurnRed(float seconds) => _redTimer = seconds;

    protected override void OnFrame() => Image.Color = (_redTimer -= Time.Delta) > 0 ? Palette.Coral : Palette.Leaf;
}
