using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A button that asks for an advert. Where there is none to show, it goes quiet and its caption says so.</summary>
public sealed class AdvertButton : Component
{
    public required Button Button { get; init; }
    public required Text Caption { get; init; }

    /// <summary>The caption's term while an advert is ready; <see cref="Excuse"/> is the one for while none is.</summary>
    public required string Invitation { get; init; }

    public required string Excuse { get; init; }

    public static bool IsAdvertReady => Platform.IsEditor || HubEvents.IsAdvertisementRewardReady?.Invoke() == true;

    public static AdvertButton Build(string invitation, string excuse = "Advert.None")
    {
        var caption = Ui.Strong(size: Metrics.BodyType);
        var button = Ui.Button("Watch Advert", Tone.Title, Ui.Icon("film", 60), caption);
        return button.Node.Attach(
            new AdvertButton { Button = button, Caption = caption, Invitation = invitation, Excuse = excuse });
    }

    public void Request(IAdsListener listener)
    {
        if (!HubEvents.AdvertisementReward!(listener)) SimpleAnimation.Invalid(this);
    }

    protected override void OnEnable()
    {
        Caption.Term = IsAdvertReady ? Invitation : Excuse;
        Button.SetTone(IsAdvertReady ? Tone.Title : Tone.Resting, Caption);
    }
}
