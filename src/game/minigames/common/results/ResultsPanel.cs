using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>What a play earned and what another costs. It is no window: it stays until its game hides it.</summary>
public sealed class ResultsPanel : Component
{
    int _stars, _bonus;
    IdleNumber _reward, _energyCost;

    public required ResultsDefaultPanel DefaultPanel { get; init; }
    public required ResultsBonusPanel AdBonusPanel { get; init; }

    public static ResultsPanel Build(ResultsPlan plan)
    {
        var panel = new ResultsPanel
        {
            DefaultPanel = ResultsDefaultPanel.Build(plan),
            AdBonusPanel = ResultsBonusPanel.Build(plan),
        };
        var dim = Ui.Dim(isClear: plan.IsDocked).With(new HitArea());
        return Ui.Canvas("Results", UiOrder.Windows, dim, panel.DefaultPanel, panel.AdBonusPanel).Hidden().Attach(panel);
    }

    /// <param name="bonus">The factor that an advert would multiply the reward by; 0 offers none.</param>
    public void Show(int stars, IdleNumber reward, int bonus, IdleNumber energyCost)
    {
        _stars = stars;
        _reward = reward;
        _bonus = bonus;
        _energyCost = energyCost;
        Node.IsActive = true;
        if (bonus <= 0) DefaultPanel.Show(stars, reward, energyCost);
        else AdBonusPanel.Show(stars, reward, bonus, energyCost);
    }

    public void Hide()
    {
        Node.IsActive = false;
        DefaultPanel.Hide();
        AdBonusPanel.Hide();
    }

    public void SetAdBonusComplete()
    {
        DefaultPanel.Show(_stars, _reward * _bonus, _energyCost);
        DefaultPanel.SetAdWatchedState(_reward);
        AdBonusPanel.Hide();
    }

    public void SetBoostedPlayActive(bool active)
    {
        DefaultPanel.Card.SetBoostedPlayActive(active);
        AdBonusPanel.Card.SetBoostedPlayActive(active);
    }

    public void SetBoostedTextActive(bool active, string? text)
    {
        DefaultPanel.Card.SetBoostedTextActive(active, text);
        AdBonusPanel.Card.SetBoostedTextActive(active, text);
    }
}

/// <summary>What the buttons of a game's results do.</summary>
public sealed record ResultsPlan(Action PlayAgain, Action Leave, Action WatchAd)
{
    /// <summary>A lower card at the foot of an undimmed screen, which leaves what the player made in view.</summary>
    public bool IsDocked { get; init; }
}
