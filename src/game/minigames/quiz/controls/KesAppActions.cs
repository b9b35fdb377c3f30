/*
 * Holds two small components: one quits the application through Platform, the other has just the
 * text that says where mail sharing works.
 */
using Nooklane.Foundation;

namespace Kestrelo;

[Dormant("The quiz is left through the hub, and no scene holds one.")]
public sealed class KesExitApp : Component
{
    public void ExitApp() => Platform.Quit();
}

[Dormant("Nothing in the quiz is shared, and no scene holds one.")]
public sealed class KesShareByMail : Component
{
    public const string Warning =
        "Sharing by EMail is only available on PC, Mac, & Linux Standalone. Please switch to one of these platforms";
}
