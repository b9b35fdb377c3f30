/*
 * Holds three windows that share one pattern: a static Build makes the controller and lays out the
 * window around its controls, and the overrides join it to events and loaded data. The feedback
 * prompt checks play time once a second and marks the save when it has shown. The credits only
 * fill in their label. The start-up notice shows a term as it arrives, and its button either hides
 * the window or quits the game.
 */
namespace Nooklane.Foundation;

/// <summary>Asks once, after many hours of play, what the player thinks of the game.</summary>
public sealed class FeedbackWindow : WindowController
{
    public const string FeedbackRemindTime = "FeedbackRemindTime", FeedbackWindowShown = "FeedbackWindowShown";

    /// <summary>
    /// No real play time exceeds this, so the prompt cannot open before the proper mark is loaded.
    /// </summary>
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
        // The time must pass the mark: with a mark of 100, 100 is too early and 101 will do. For
        // the second test it matters only that the variable exists, not what it holds.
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

/// <summary>The credits.</summary>
public sealed class AttributionsWindow : WindowController
{
    public required Text Text { get; init; }

    /// <summary>The term of the whole text.</summary>
    public required string AttributionsText { get; init; }

    public static WindowView Build()
    {
        var credits = new AttributionsWindow { Text = Ui.Caption().Tinted(Palette.Ink), AttributionsText = "Credits.Text" };
        return Ui.Window(new("Credits Window", "Settings.Credits", WindowLayer.Popup) { Height = 1400 }, credits,
            Ui.Scroll(Ui.Picture("Splash/icon").High(180), credits.Text).Growing());
    }

    protected override void OnLoadingCompleted() => Text.Term = AttributionsText;
}

/// <summary>Tells the player what went wrong with the save at start-up. If the game cannot go on, its button quits.</summary>
public sealed class StartupNoticeWindow : WindowController
{
    bool _isFatal;

    public required Text Message { get; init; }

    public static WindowView Build()
    {
        var notice = new StartupNoticeWindow { Message = Ui.Body() };
        var plan = new WindowPlan("Notice Window", "Notice.Title", WindowLayer.Notice)
        {
            Width = Metrics.PromptWidth,
            IsClosable = false,
        };
        return Ui.Window(plan, notice,
            Ui.Icon("diary", 180), notice.Message, Ui.Button("OK", Tone.Title, "Common.Ok").OnClick(notice.Acknowledge));
    }

    protected override void RegisterEvents()
    {
        AppEvents.StartupNotice += Tell;
        AppEvents.StartupFailed += Fail;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.StartupNotice -= Tell;
        AppEvents.StartupFailed -= Fail;
    }

    /// <summary>
    /// There is one label, so a later notice takes the place of the one showing.
    /// </summary>
    void Tell(string term)
    {
        Message.Term = term;
        Window.Show();
    }

    void Fail(string term)
    {
        // Set before the notice shows and never cleared, so from here on the button quits, even
        // under a later ordinary notice.
        _isFatal = true;
        Tell(term);
    }

    void Acknowledge()
    {
        if (_isFatal) Platform.Quit();
        else Window.Hide();
    }
}
