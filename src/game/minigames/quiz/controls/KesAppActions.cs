namespace Kestrelo;

public sealed class KesExitApp : Component
{
    public void ExitApp() => Platform.Quit();
}

public sealed class KesShareByMail : Component
{
    public const string Warning =
        "Sharing by EMail is only available on PC, Mac, & Linux Standalone. Please switch to one of these platforms";
}
