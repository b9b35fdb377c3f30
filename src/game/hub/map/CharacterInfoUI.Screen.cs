/*
 * Builds the neighbour's card, and the two windows that can open over it. Build first makes the
 * pieces that go both into the layout and into a property, then the card, and last the window
 * around it. AwayNote and NotEnoughTokens make parts that stand alone, while Profile is an
 * instance method because it places the card's own portrait, texts and bar.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class CharacterInfoUI
{
    /// <summary>
    /// Shared by the episode panel and the one that takes its place, so that swapping them doesn't
    /// shift the rest of the card.
    /// </summary>
    const float EpisodeHeight = 280;

    public static CharacterInfoUI Build()
    {
        // The prompt about tokens and the episode list both use this layer, a step above the
        // overlays, to open over the card.
        var overCard = new WindowLayer(UiOrder.Overlays + 1);
        var episode = Ui.Heading().Named("Episode").High(60);
        var timer = Ui.Heading().Named("Timer");
        var unlock = Ui.PriceButton("Unlock Episode", Currency.Story, "Story.Unlock");
        var talk = Ui.Button("Talk", Tone.Play, Ui.Icon("chat", 68), Ui.Strong("Story.Talk"));
        var hearts = Effects.Burst("heart", Palette.Rose, count: 20).Sized(560, 60).Pinned(Anchor.Bottom, 0, 90);

        var card = new CharacterInfoUI
        {
            Image = new Image().Named("Portrait"),
            About = Ui.Caption().Aligned(Anchor.Left),
            Affection = Ui.Strong(size: 44).Named("Affection"),
            ExpBar = Ui.ProgressBar(Palette.Rose, height: 46, isLabelled: true).Named("Affection Bar"),
            RewardsView = CharacterRewardsView.Build(),
            EpisodePanel = Ui.Panel(Ui.Caption("Story.NextEpisode"), episode, unlock, talk, hearts).High(EpisodeHeight).Node,
            Episode = episode,
            UnlockButton = unlock,
            TalkButton = talk,
            UnlockVFX = hearts,
            AllToldPanel = Ui.Panel(Ui.Picture("Windows/memories").High(130), Ui.Body("Story.AllTold")).High(EpisodeHeight).Node,
            UnlockTimerOverlay = AwayNote(timer),
            UnlockTimerText = timer,
            NotEnoughPanel = NotEnoughTokens(overCard),
            EpisodeList = EpisodeList.Build(overCard),
        };

        // Name can only be set here: the title comes with the window, and the window needs the
        // finished card and its nodes.
        card.Name = Ui.Window(new("Character Card", "Hub.Map", WindowLayer.Overlay) { Height = 1600 }, card,
            card.Profile(), card.EpisodePanel, card.AllToldPanel, card.RewardsView.Growing(), card.UnlockTimerOverlay).Title;
        return card;
    }

    /// <summary>A note on the door, over all of the card below the portrait.</summary>
    static Node AwayNote(Text timer)
    {
        var tape = new Box(Palette.Rose, 6).Sized(200, 56).Turned(4).Pinned(Anchor.Top);
        var note = Ui.Sheet("Away Note").Sized(560, 360).At(0, -30).Turned(-3)
            .With(new Column { Spacing = 8, Padding = new Edges(48, 60, 48, 40) })
            .Holding(Ui.Icon("clock", 110), timer.High(116), tape);
        // The inset of 550 at the top leaves the profile row uncovered. That row is 438 high, so
        // making it taller may call for a larger inset here.
        return Ui.Backdrop("Windows/door").Node.Named("UnlockTimerOverlay").Filling(new Edges(56, 550, 56, 56)).Holding(note);
    }

    static WindowView NotEnoughTokens(WindowLayer layer) =>
        Ui.Message(new("Not Enough Tokens", "Story.NotEnough.Title", layer) { Width = Metrics.PromptWidth }, null,
            Ui.Picture("Windows/tokens"), Ui.Body("Story.NotEnough.Text"));

    Box Profile()
    {
        // The portrait stands on the niche's lower edge and is 10 lower and 20 narrower than the
        // niche.
        var niche = new Image("Windows/portrait").Named("Niche").Sized(320, 390).Holding(
            Image.Sized(300, 380).Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom),
            Effects.Sparkles(rate: 1.5f, isPlaying: true).Filling(30));
        var affection = Ui.Row(16,
            Ui.Icon("heart", 112).Holding(Affection.At(0, 4)),
            Ui.Column(6, Ui.Strong("Character.Affection", Metrics.BodyType).Aligned(Anchor.Left), ExpBar).Growing());
        var memories = Ui.Button("Episodes", Tone.Cream, Ui.Icon("diary", 60), Ui.Strong("Story.Memories", Metrics.BodyType));

        // Wired here and not in RegisterEvents, because the card keeps no property for this
        // button.
        memories.High(100).OnClick(ShowEpisodeList);
        return Ui.ListRow(niche, Ui.Column(24, About, affection, memories).Growing()).High(438);
    }
}
