namespace Nooklane.Foundation;

/// <summary>The game's two pages on the web.</summary>
public static class WebLinks
{
    public static void OpenCommunity(DefinitionsData definitions) =>
        Platform.OpenUrl(definitions.GetVariable("DiscordURL").String);

    /// <summary>Whoever has found the page is not asked for feedback any more.</summary>
    public static void OpenFeedback(DefinitionsData definitions, SaveData save)
    {
        Platform.OpenUrl(definitions.GetVariable("FeedbackURL").String);
        save.SetVariable(FeedbackWindow.FeedbackWindowShown, "");
    }
}
