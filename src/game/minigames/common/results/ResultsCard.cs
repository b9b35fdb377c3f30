using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames;

/// <summary>The sheet that both kinds of results are written on: Mirla's verdict, the stars, the coins and two ways on.</summary>
public sealed class ResultsCard : Component
{
    const int MostStars = 5, StarsToCheer = 3;
    const float SecondsPerStar = 0.16f;

    /// <summary>Leaves her inside the picture, the tallest hat too.</summary>
    const float FigureScale = 0.7f;

    public required Text Title { get; init; }
    /// <summary>Mirla, dressed as she is in the room.</summary>
    public required Skeleton Portrait { get; init; }

    /// <summary>A party behind a good play, and a quiet evening behind one that was not.</summary>
    public required Image Scene { get; init; }
    public required IReadOnlyList<Image> StarsObjects { get; init; }
    public required Particles Confetti { get; init; }
    public required RewardLabel Reward { get; init; }
    public required Text PlayAgainText { get; init; }
    public required Node BoostedPlayEffect { get; init; }
    public required Text BoostedText { get; init; }

    /// <param name="extras">Rows that go between the coins and the buttons.</param>
    public static ResultsCard Build(string name, ResultsPlan plan, params INode[] extras)
    {
        var card = new ResultsCard
        {
            Title = Ui.Strong(size: Metrics.TitleType).Named("Title"),
            Portrait = new Skeleton { Rig = Rig.Load("Mirla") }.Named("Portrait").Scaled(FigureScale).Pinned(Anchor.Bottom, 0, 4),
            Scene = new Image("Minigames/results").Named("Scene").Wide(0).High(440),
            StarsObjects = [.. Enumerable.Range(0, MostStars).Select(_ => new Image("Icons/star").Named("Star").Filling())],
            Confetti = Effects.Burst(count: 9),
            Reward = RewardLabel.Build(),
            PlayAgainText = Ui.Strong(),
            BoostedPlayEffect = Effects.Sparkles(14, isPlaying: true).Node.Named("Boosted Play").Filling(-16).Hidden(),
            BoostedText = Ui.Strong(size: 56).Tinted(Tone.Play.Face).Named("Boosted Text").Hidden(),
        };
        var stars = Ui.Row(14, card.StarsObjects.Select(Socket)).Named("Stars").High(168)
            .Holding(card.Confetti.Pinned(Anchor.Center));
        var buttons = Ui.Row(
            MinigameUi.GoHomeButton(plan.Leave),
            MinigameUi.PlayAgainButton(card.PlayAgainText, plan.PlayAgain).Holding(card.BoostedPlayEffect));
        // A tall hat is cut at the picture's edge rather than reach up over the title.
        var scene = card.Scene.Holding(new Mask().Filling().Holding(card.Portrait));
        scene.SetActive(!plan.IsDocked);

        var paper = Ui.Paper(name, card.Title, Metrics.WindowWidth, null,
            [scene, stars, Ui.ListRow(card.Reward, card.BoostedText), .. extras, buttons]);
        if (plan.IsDocked) paper.Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, 40);
        return paper.Hidden().Attach(card);
    }

    public void Show(int stars, IdleNumber reward, IdleNumber energyCost)
    {
        this.KillTweens(complete: true);
        SimpleAnimation.PopIn(this, 0.28f, from: 0.8f);
        Node.IsActive = true;
        Title.Term = $"Results.Stars{Math.Clamp(stars, 0, MostStars)}";
        var isCheering = stars >= StarsToCheer;
        Portrait.SetSkins(Girl.OutfitOf(App.CurrentSave));
        Portrait.Play(isCheering ? "wave" : "idle1");
        Portrait.Queue("idle2", loop: true);
        Scene.Sprite = Sprite.Load(isCheering ? "Minigames/results" : "Minigames/results-low");
        Reward.Show(reward);
        PlayAgainText.Bind(() => MinigameUi.PlayAgainText(energyCost));
        foreach (var (index, star) in StarsObjects.Index())
        {
            star.KillTweens();
            star.SetActive(index < stars);
            if (index < stars) PopIn(star, (index + 2) * SecondsPerStar);
        }
    }

    public void SetBoostedPlayActive(bool active) => BoostedPlayEffect.IsActive = active;

    /// <param name="text">Empty leaves the label as it reads.</param>
    public void SetBoostedTextActive(bool active, string? text)
    {
        BoostedText.SetActive(active);
        if (!string.IsNullOrEmpty(text)) BoostedText.Value = text;
    }

    /// <summary>The hollow that a star lands in. The five of them lie along an arch.</summary>
    static Image Socket(Image star, int index)
    {
        var side = index - MostStars / 2;
        return Ui.Icon("star-empty", 156 - 14 * Math.Abs(side)).At(0, 10 - 6 * side * side).Turned(-7 * side).Holding(star);
    }

    void PopIn(Image star, float delay) => SimpleAnimation.PopIn(star, 0.25f).After(delay).Then(() =>
    {
        for (var i = 0; i < Confetti.Burst; i++) Confetti.Emit(Confetti.Node.ToLocal(star.Node.WorldPosition));
    });
}
