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
        // What is no web address at all is refused, with its own log line, and offered to nobody.
        if (Platform.OpenUrl(address) || !Platform.IsWebAddress(address, out _)) return;
        Platform.Copy(address);
        AppEvents.WebPageUnopened?.Invoke(address);
    }
}
