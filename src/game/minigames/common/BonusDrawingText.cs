using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>Says that a boosted drawing costs no energy, and how many times more it pays, as things stood when the game started.</summary>
public sealed class BonusDrawingText : BaseBehaviour
{
    public required Text Label { get; init; }

    public static Box Build()
    {
        var label = Ui.Strong(size: 27);
        return Ui.Chip(Tone.Play, label, 240).With(new BonusDrawingText { Label = label });
    }

    protected override void OnLoadingCompleted()
    {
        var (regular, boosted) = (LastReward("regular"), LastReward("boosted"));
        var extra = HubEvents.GetExtraMinigameBonus?.Invoke(MinigameIds.Drawing) ?? 0;
        var value = (regular == 0 ? 1 : boosted / regular) + extra;
        Label.Bind(() => Loc.Format("Drawing.Bonus", value));
    }

    int LastReward(string type) =>
        Definitions.MinigamesRewards.FindLast(row => row.Minigame == MinigameIds.Drawing && row.Type == type)?.Reward ?? 0;
}
