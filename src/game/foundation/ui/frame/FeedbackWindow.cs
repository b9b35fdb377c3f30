namespace Nooklane.Foundation;

/// <summary>Asks once, after many hours of play, what the player thinks of the game.</summary>
public sealed class FeedbackWindow : WindowController
{
    public const string FeedbackRemindTime = "FeedbackRemindTime", FeedbackWindowShown = "FeedbackWindowShown";

    int _feedbackRemindTime = int.MaxValue;

    public required Button FeedbackButton { get; init; }

    public static WindowView Build()
    {
        var prompt = new FeedbackWindow { FeedbackButton = Ui.Button("Write", Tone.Play, "Feedback.Write") };
        return Ui.Window(new("Feedback Window", "Feedback.Title", WindowLayer.Main) { Width = Metrics.PromptWidth }, prompt,
            Ui.Picture("Windows/feedback"), Ui.Body("Feedback.Question"), prompt.FeedbackButton);
    }

    protected override void RegisterEvents()
    {
        AppEvents.OneSecondTick += OnSecondTick;
        FeedbackButton.Clicked += OnFeedbackButton;
    }

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= OnSecondTick;

    protected override void OnLoadingCompleted() => _feedbackRemindTime = Definitions.GetVariable(FeedbackRemindTime).Int;

    // It asks only once, so it waits for the hub: under another scene it would be spent unseen.
    void OnSecondTick()
    {
        if (!IsEnabled || !Frame.IsActiveInTree) return;
        if (SaveData.PlayTime <= _feedbackRemindTime || SaveData.GetVariable(FeedbackWindowShown) is not null) return;
        Window.Show();
        SaveData.SetVariable(FeedbackWindowShown, "");
    }

    void OnFeedbackButton()
    {
        WebLinks.OpenFeedback(Definitions, SaveData);
        Window.Hide();
    }
}
