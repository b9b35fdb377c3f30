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
