namespace Nooklane.Foundation;

/// <summary>The game's two pages on the web.</summary>
public static class WebLinks
{
    public static void OpenCommunity(DefinitionsData definitions) => Open(definitions.GetVariable("DiscordURL").String);

    /// <summary>Whoever has found the page is not asked for feedback any more.</summary>
    public static void OpenFeedback(DefinitionsData definitions, SaveData save)
    {
        Open(definitions.GetVariable("FeedbackURL").String);
        save.SetVariable(FeedbackWindow.FeedbackWindowShown, "");
    }

    static void Open(string address)
    {
        if (!Platform.IsWebAddress(address, out _) || Platform.OpenUrl(address)) return;
        Platform.Copy(address);
        AppEvents.WebPageUnopened?.Invoke(address);
    }
}
