/*
 * Builds the overlay's node tree in code and hands its parts to a ScreenshotOverlayUI, which runs
 * them. Build first makes the parts that are used in more than one place, then the component, then
 * the clicks, and last the canvas that holds it all. Which parts show at a given moment is left to
 * the component's InitDefaults and callbacks.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class ScreenshotOverlayUI
{
    public static Node Build()
    {
        var take = Ui.RoundButton("Take Screenshot Button", Tone.Play, "camera", 176).Pinned(Anchor.Bottom, 0, 170);
        var share = Ui.Button("Share Screenshot Button", Tone.Play,
            Ui.Glyph("share", Palette.Cream), Ui.Strong("Screenshot.Share"));
        var sparkles = Effects.Sparkles().Filling(-40);
        var preview = new Image().Named("Preview").Sized(Screen.Size * 0.6f);
        // The preview must have its size by now, since the paper is measured from it: 56 wider and
        // 136 taller. With the picture raised by 40, that leaves borders of 28 at the sides and
        // the top (136 / 2 - 40), and 108 below for the caption.
        var print = PrintOf(preview).At(0, 150).Turned(2);
        var note = Ui.Body().Named("Share Note").Tinted(Palette.Cream).Sized(900, 140).Pinned(Anchor.Bottom, 0, 96);
        // The note names a place that does not come from the translations, so its characters must
        // appear as they are.
        note.AllowsMarkup = false;

        var overlay = new ScreenshotOverlayUI
        {
            Viewfinder = new Node("Viewfinder").Filling().Holding(Corners()).Holding(take.Holding(sparkles)),
            TakeScreenshotVfx = sparkles,
            ExitScreenshotButton = Ui.CloseButton().Named("Exit Screenshot Button").Pinned(Anchor.TopRight, -110, -114),
            Flash = new Box(Color.White).Named("Flash").Filling().With(new HitArea()),
            PreviewRoot = new Box(Palette.Night.WithAlpha(0.86f)).Node.Named("Screenshot Preview").Filling().Holding(
                print, share.Wide(400).Pinned(Anchor.Bottom, 0, 100), note, Counters.For(Anchor.Left, Currency.Coin)),
            Print = print,
            ShareScreenshotButton = share,
            ShareNote = note,
            ScreenshotPreview = preview,
            ShareSpeechBubble = Bruce("Speech Bubble Screenshot", "Screenshot.ShareHint", "talking").At(130, -620),
            PremiumSpeechBubble = Bruce("Speech Bubble Screenshot Premium", "Screenshot.Offer", "talking").At(130, -580),
            PremiumRewardSpeechBubble =
                Bruce("Speech Bubble Screenshot Premium Reward", "Screenshot.Reward", "cheer").At(130, -620),
        };

        // This handler is an instance method, so it can be hooked up only once the overlay exists.
        // The exit button is wired in RegisterEvents instead.
        take.OnClick(overlay.TakeScreenshotCallback);
        share.OnClick(ShareScreenshotCallback);
        return Ui.Canvas("Screenshot Overlay", UiOrder.Scene,
            overlay.Viewfinder, overlay.PreviewRoot, overlay.ShareSpeechBubble, overlay.PremiumSpeechBubble,
            overlay.PremiumRewardSpeechBubble, overlay.ExitScreenshotButton, overlay.Flash).With(overlay, new HitArea());
    }

    /// <summary>
    /// Four corners times two arms, one lying and one standing, give eight boxes. Center minus
    /// corner points inwards from each corner, so one formula insets them all.
    /// </summary>
    static IEnumerable<Node> Corners() =>
        from corner in (Vector2[])[Anchor.TopLeft, Anchor.TopRight, Anchor.BottomLeft, Anchor.BottomRight]
        from arm in (Vector2[])[new(150, 14), new(14, 150)]
        let inset = (Anchor.Center - corner) * 56
        select new Box(Palette.Cream, Box.Round).Node.Sized(arm).Pivoted(corner).Pinned(corner, inset.X, inset.Y);

    /// <summary>The picture on photo paper, taped up.</summary>
    static Node PrintOf(Image picture) =>
        new Box(Palette.Cream, 16).Node.Named("Print").Sized(picture.Node.Size + new Vector2(56, 136)).Holding(
            picture.At(0, 40).Holding(new Box(Palette.Cream, 12) { Stroke = 10 }.Filling(-5)),
            Ui.Row(12, Ui.Icon("heart", 44), Ui.Strong("Screenshot.Caption").Tinted(Palette.Violet))
                .Sized(640, 100).Pinned(Anchor.Bottom, 0, 54),
            new Box(Palette.Rose.WithAlpha(0.9f), 6).Sized(220, 60).Turned(-5).Pinned(Anchor.Top));

    /// <summary>A bubble with Bruce standing to its left.</summary>
    static SpeechBubbleHub Bruce(string name, string term, string animation)
    {
        var bruce = new Skeleton { Rig = Rig.Load("Bruce") }.Named("Bruce").Scaled(0.7f).Pinned(Anchor.BottomLeft, -170, -70);
        // The bubble stays once its line is complete, so the overlay's own code decides when it
        // goes.
        var bubble = Ui.SpeechBubble(new Vector2(680, 170), Anchor.Left, disappearsAfterComplete: false);
        bruce.Play(animation, loop: true);
        bubble.Lines = [new(term)];
        return bubble.Named(name).Holding(bruce);
    }
}
