/*
 * Lays out the leave and sound buttons with the results panel, and passes their clicks on to
 * GameManager or RadioPlayer. GameOver shuts the buttons, waits, opens them again and shows the
 * results. One flag guards the click handlers, so a press during the pause is dropped and not kept
 * for later.
 */
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames.Cards;

/// <summary>The buttons, and the results, which follow a pause in which to look at the finished board.</summary>
public sealed class CanvasUiController : Component
{
    const float PauseSeconds = 3;

    ResultsPanel _resultsPanel = null!;
    bool _areButtonsEnabled = true;

    public static CanvasUiController Build()
    {
        var ui = new CanvasUiController();
        // The panel is given this object's own handlers, so the object has to exist first and the
        // field is filled afterwards.
        ui._resultsPanel = ResultsPanel.Build(new(ui.PlayAgainClicked, ui.ExitClicked, ui.OnAdBonus) { IsDocked = true });

        return ui.Named("Buttons").Filling().Holding(
            ui._resultsPanel.Ordered(UiOrder.Scene),
            MinigameUi.LeaveButton(ui.ExitClicked),
            MinigameUi.SoundButton(ui.ToggleMusicClicked));
    }

    public async void GameOver(int stars, IdleNumber reward, int bonus, IdleNumber energyCost)
    {
        DisableButtons();
        await Delay(PauseSeconds);
        // The panel's buttons pass through the same flag, so it must be up again for them to work.
        EnableButtons();
        ShowResults(stars, reward, bonus, energyCost);
    }

    public void ShowAdComplete() => _resultsPanel.SetAdBonusComplete();

    void DisableButtons() => _areButtonsEnabled = false;

    void EnableButtons() => _areButtonsEnabled = true;

    void ShowResults(int stars, IdleNumber reward, int bonus, IdleNumber energyCost)
    {
        _resultsPanel.SetBoostedPlayActive(false);
        _resultsPanel.SetBoostedTextActive(false, "");
        _resultsPanel.Show(stars, reward, bonus, energyCost);
    }

    void PlayAgainClicked()
    {
        // NewGame is not asked while the buttons are shut, and if it answers false the results
        // stay up.
        if (_areButtonsEnabled && GameManager.Instance.NewGame()) _resultsPanel.Hide();
    }

    void ExitClicked()
    {
        if (!_areButtonsEnabled) return;
        _resultsPanel.Hide();
        GameManager.Instance.ExitClicked();
    }

    void ToggleMusicClicked()
    {
        if (_areButtonsEnabled) RadioPlayer.Toggle();
    }

    void OnAdBonus()
    {
        if (_areButtonsEnabled) GameManager.Instance.AdBonusClicked();
    }
}
