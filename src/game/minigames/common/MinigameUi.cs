using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames;

/// <summary>What the four games show alike.</summary>
public static class MinigameUi
{
    /// <summary>The way out, in the top left corner of its canvas.</summary>
    public static Button LeaveButton(Action leave) =>
        Ui.RoundButton("Leave", Tone.Cream, "home", 92).Pinned(Anchor.TopLeft, 70, -76).OnClick(leave);

    /// <summary>Switches the radio, in the top right corner of its canvas.</summary>
    public static Button SoundButton(Action toggle) => GameOptions.SoundButton(toggle).Pinned(Anchor.TopRight, -70, -76);

    /// <summary>The coins and the energy, between the two corners.</summary>
    public static Node Purse() => Counters.For(Anchor.Center, Currency.Coin, Currency.Energy);

    /// <summary>The line that says how a game is played, at the foot of its canvas.</summary>
    public static Box HowToPlay(string term) => Ui.Hint(Ui.Strong(term, 34)).Named("How To Play").Pinned(Anchor.Bottom, 0, 64);

    /// <summary>The way out on a sheet, to the left of the button that plays on.</summary>
    public static Button GoHomeButton(Action leave) =>
        Ui.Button("Go Home", Tone.Paper, Ui.Glyph("home", Palette.Violet, 48), Ui.Strong("Results.Leave"))
            .Wide(290).OnClick(leave);

    public static Button PlayAgainButton(Text label, Action playAgain) =>
        Ui.Button("Play Again", Tone.Play, label).Growing().OnClick(playAgain);

    /// <summary>The label of a button that buys another play.</summary>
    public static string PlayAgainText(IdleNumber energyCost) =>
        Loc.Get("Results.PlayAgain").Replace("%cost", $"-{energyCost} {Constants.SpriteAssetEnergy}");

    /// <summary>Answers a replay that cannot be paid for, over whichever game is open.</summary>
    public static WindowView NotEnoughEnergyWindow()
    {
        var plan = new WindowPlan("Not Enough Energy Window", "NotEnoughEnergy.Title", WindowLayer.Overlay)
        {
            Id = WindowId.NotEnoughEnergy,
            Width = Metrics.PromptWidth,
        };
        return Ui.Message(plan, null,
            Ui.Picture("Store/tired").High(360), Ui.Body("NotEnoughEnergy.Text"), Ui.Caption().Bind(() => Loc.Format("NotEnoughEnergy.Tip", Counters.EnergyWays())));
    }
}
