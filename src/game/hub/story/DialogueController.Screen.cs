using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class DialogueController
{
    static readonly float[] Slots = [-250, 250];

    /// <summary>The scene for the episode that has just been started.</summary>
    public static Node Build()
    {
        var episode = StoryEvents.GetEpisode!()!;
        var dialogue = new DialogueController
        {
            Episode = episode,
            TitlePage = TitlePageOf(App.CurrentTables.GetSafe<EpisodeDefinition>(episode.EpisodeId)),
            Background = DialogueBackground.Build(episode.Dialogues[0].Background),
            Positions = [.. Slots.Select((x, slot) => DialogueCharacter.Build(x, DressedIn(episode, slot)))],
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

    /// <summary>
    /// What Mirla wears in the room she comes from, for a slot where she speaks; none while she wears what her portraits show.
    /// </summary>
    static IReadOnlyList<string>? DressedIn(EpisodeData episode, int slot)
    {
        var outfit = Girl.OutfitOf(App.CurrentSave).ToList();
        var isHers = episode.Dialogues.Any(line => IsMirla(line) && line.CharacterPosition == slot);
        return isHers && outfit.Count > 1 ? outfit : null;
    }

    static Node TitlePageOf(EpisodeDefinition? episode) => new Node("Title Page").Holding(
        new Image("Story/title-page"),
        new Image(HostOf(episode)).Sized(480, 608).At(0, 214),
        Ui.Sheet("Book Plate").Sized(900, 280).At(0, -210).Holding(Ui.Strong(episode?.Title, 64).Filling(new Edges(56, 40))),
        Ui.Icon("story", 150).At(0, -366).Turned(6),
        Effects.Sparkles(rate: 6, isPlaying: true).Sized(960, 860).At(0, 300));

    static Sprite? HostOf(EpisodeDefinition? episode) =>
        episode is not null && Sprite.Exists(Portraits.PathOf(episode.Character)) ? Portraits.Load(episode.Character) : null;
}
