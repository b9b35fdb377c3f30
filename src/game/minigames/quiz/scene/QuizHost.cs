/*
 * Shows Granny's reactions to the game. Build puts together her faces, hearts and speech bubble.
 * Once created, she listens to the game's Happened event, and React turns each moment into a face,
 * sometimes with hearts or a remark. A remark hides itself after a delay held in _hush, and Rest
 * returns her to the plain face whenever the menu is enabled.
 */
using Kestrelo;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>Granny behind her tea table, whose face follows the game.</summary>
public sealed class QuizHost : Component
{
    static readonly Clip Breathing = new(4.2f, ClipTrack.Scale((0, 1), (2.1f, 1.014f), (4.2f, 1))) { Loops = true };

    // Long enough to read, and gone before the next question has been read.
    const float RemarkSeconds = 2.6f, RemarkReach = -70;

    /// <summary>
    /// The pending hiding of the latest remark, null until she has first spoken.
    /// </summary>
    Tween? _hush;

    public required KesGameController Game { get; init; }

    /// <summary>One picture for each mood, all in the scene from the start so that none keeps her waiting.</summary>
    public required IReadOnlyDictionary<string, Image> Faces { get; init; }

    public required Particles Hearts { get; init; }

    /// <summary>What she says when an answer was wrong: that another is allowed, or which one was right.</summary>
    public required Node Remark { get; init; }

    public required Text RemarkText { get; init; }

    public static QuizHost Build(KesGameController game)
    {
        // These names are the keys of Faces, and React and Rest must use the same ones: a mood
        // missing here would make Wear hide every face.
        string[] moods = ["default", "thinking", "happy", "surprised", "sad"];
        var words = Ui.Body().Named("Words").Filling(new Edges(30, 14));
        var host = new QuizHost
        {
            RemarkText = words,
            Remark = Bubble(words).Pinned(Anchor.TopRight, RemarkReach, -130).Hidden(),
            Game = game,
            Faces = moods.ToDictionary(mood => mood, mood => new Image(Portraits.PathOf("char_granny", mood)).Filling()),
            Hearts = Effects.Burst("heart", Palette.Coral, count: 16).Sized(400, 200).Pinned(Anchor.Center, 0, 70),
        };
        // Only the faces breathe, since hearts and remark are held outside this node. With the
        // pivot at the bottom she swells upwards and her base stays put.
        var figure = new ClipPlayer { Clip = Breathing }.Pivoted(Anchor.Bottom).Filling().Holding(host.Faces.Values);
        return host.Named("Granny").Sized(420, 532).Pivoted(Anchor.Bottom).Holding(host.Hearts, figure, host.Remark);
    }

    /// <summary>
    /// A hiding still pending from an earlier remark may run after this, but it only hides the
    /// bubble again.
    /// </summary>
    public void Rest()
    {
        Wear("default");
        Remark.IsActive = false;
    }

    protected override void OnCreate()
    {
        Game.Happened += React;
        Rest();
    }

    void React(Moment moment)
    {
        // Questions alternate between two faces: an even QuestionsAsked gives "thinking", an odd
        // one "default". Wrong and TimeUp fall to the last case and surprise her.
        Wear(moment switch
        {
            Moment.Question => Game.QuestionsAsked % 2 == 0 ? "thinking" : "default",
            Moment.Correct or Moment.Victory => "happy",
            Moment.GameOver => "sad",
            _ => "surprised",
        });
        if (moment is Moment.Correct or Moment.Victory) Hearts.Play();
        // While the question is still being asked, the remark must not give the answer away, so
        // the right one is named only once AskingQuestion is false. Moment.Question is left out of
        // this chain, so a remark stays up into the next question until its time runs out.
        if (moment is Moment.Wrong && Game.AskingQuestion) Say(Loc.Get("Quiz.Remark.TryAgain"));
        else if (moment is Moment.Wrong) Say(RightAnswer("Quiz.Remark.Answer"));
        else if (moment is Moment.TimeUp) Say(Game.AskingQuestion ? Loc.Get("Quiz.Remark.TimeUp") : RightAnswer("Quiz.Remark.TimeUpAnswer"));
        else if (moment is Moment.Correct or Moment.GameOver or Moment.Victory) Remark.IsActive = false;

        SimpleAnimation.Punch(this, 0.03f, 0.3f, vibrato: 2);
    }

    /// <summary>
    /// Names the first answer marked correct. With no current question, or none so marked, it falls
    /// back to the plain time-up text whatever term was passed.
    /// </summary>
    string RightAnswer(string term)
    {
        var answer = Game.CurrentQuestion?.Answers.FirstOrDefault(each => each.IsCorrect);
        return answer is null ? Loc.Get("Quiz.Remark.TimeUp") : Loc.Format(term, answer.Translated());
    }

    void Say(string words)
    {
        RemarkText.Value = words;
        Remark.IsActive = true;
        // Without this, an earlier remark's timer would cut the new one short: spoken 2 seconds
        // after the last, it would vanish after 0.6 seconds instead of 2.6.
        _hush?.Kill();
        SimpleAnimation.PopIn(Remark, 0.25f);
        _hush = DelayedCall.To(() => Remark.IsActive = false, RemarkSeconds).OwnedBy(this);
    }

    // A cream note with a stitched edge, whose tail points back at her.
    static Node Bubble(Text words) => new Node("Remark").Sized(360, 156).Pivoted(Anchor.Left).Holding(
        new Box(Palette.Stitch, 6).Sized(36).Turned(45).Pinned(Anchor.Left, 4, -6),
        new Box(Palette.Stitch, 40).Filling(new Edges(0, 6, 0, -6)),
        new Box(Palette.Cream, 6).Sized(36).Turned(45).Pinned(Anchor.Left, 4, 0),
        new Box(Palette.Cream, 40).Filling(),
        words);

    /// <summary>
    /// Sets every face each time, so the one worn before is switched off without having to be
    /// remembered.
    /// </summary>
    void Wear(string mood)
    {
        foreach (var (name, face) in Faces) face.SetActive(name == mood);
    }
}
