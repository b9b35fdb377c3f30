using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>A green slot that can be turned red for a while.</summary>
[Dormant("The ribbon has a gap in place of slots, and uses none.")]
public sealed class EmptyBoardSlotController : Component
{
    public required Renderer Image { get; init; }

    /// <summary>The seconds for which it stays red.</summary>
    public float RedTimer { get; private set; }

    public void TurnRed(float seconds) => RedTimer = seconds;

    protected override void OnFrame()
    {
        RedTimer -= Time.Delta;
        Image.Color = RedTimer > 0 ? Palette.Coral : Palette.Leaf;
    }
}
