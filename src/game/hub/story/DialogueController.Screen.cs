using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class DialogueController
{
    /// <summary>The scene for the episode that has just been started.</summary>
    public static Node Build()
    {
        var episode = StoryEvents.GetEpisode!()!;
        var dialogue = new DialogueController
        {
            Episode = episode,
            TitlePage = TitlePageOf(App.CurrentTables.GetSafe<EpisodeDefinition>(episode.EpisodeId)?.Title),
            Background = DialogueBackground.Build(episode.Dialogues[0].Background),
            Positions = [DialogueCharacter.Build(x: -250), DialogueCharacter.Build(x: 250)],
            DialogueBox = DialogueBox.Build().Pinned(Anchor.Bottom, 0, 260),
            NextButton = new Button().Named("Next").Filling(),
            CloseButton = Ui.CloseSceneButton(),
            FadeOverlay = new Box(Palette.Night).Named("Fade Overlay").Filling(),
            SoundPlayer = SoundPlayer.Build(loops: true),
        };

        // A scene opens once its pictures are ready, so with the portraits waiting here no change of face comes late.
        var wings = new Node("Wings").Hidden()
            .Holding(episode.Dialogues.Select(GetCharacterImage).Distinct().Select(portrait => new Image(portrait)));

        return dialogue.Node.Holding(dialogue.SoundPlayer, Ui.Canvas("Dialogue Stage", UiOrder.Scene,
            dialogue.TitlePage,
            dialogue.Background,
            new Node("Positions").Pinned(Anchor.Bottom, 0, 420).Holding(dialogue.Positions).Holding(wings),
            dialogue.DialogueBox,
            dialogue.NextButton,
            dialogue.CloseButton,
            dialogue.FadeOverlay));
    }

    static Node TitlePageOf(string? title) => new Node("Title Page").Holding(
        Effects.Rays(Palette.Violet, 1500).At(0, 100),
        Ui.Sheet("Book Plate").Sized(900, 330).At(0, -60).Holding(Ui.Strong(title, 64).Filling(new Edges(56, 110, 56, 40))),
        Ui.Icon("story", 240).At(0, 130).Turned(6),
        Effects.Sparkles(rate: 14, isPlaying: true).Sized(960, 860));
}
