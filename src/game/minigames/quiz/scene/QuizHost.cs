using Kestrelo;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>Granny behind her tea table, whose face follows the game.</summary>
public sealed class QuizHost : Component
{
    static readonly Clip Breathing = new(4.2f, ClipTrack.Scale((0, 1), (2.1f, 1.014f), (4.2f, 1))) { Loops = true };

    public required KesGameController Game { get; init; }

    /// <summary>One picture for each mood, all in the scene from the start so that none keeps her waiting.</summary>
    public required IReadOnlyDictionary<string, Image> Faces { get; init; }

    public required Particles Hearts { get; init; }

    public static QuizHost Build(KesGameController game)
    {
        string[] moods = ["default", "thinking", "happy", "surprised", "sad"];
        var host = new QuizHost
        {
            Game = game,
            Faces = moods.ToDictionary(mood => mood, mood => new Image(Portraits.PathOf("char_granny", mood)).Filling()),
            Hearts = Effects.Burst("heart", Palette.Coral, count: 16).Sized(400, 200).Pinned(Anchor.Center, 0, 70),
        };
        var figure = new ClipPlayer { Clip = Breathing }.Pivoted(Anchor.Bottom).Filling().Holding(host.Faces.Values);
        return host.Named("Granny").Sized(420, 532).Pivoted(Anchor.Bottom).Holding(host.Hearts, figure);
    }

    public void Rest() => Wear("default");

    protected override void OnCreate()
    {
        Game.Happened += React;
        Rest();
    }

    void React(Moment moment)
    {
        Wear(moment switch
        {
            Moment.Question => Game.QuestionsAsked % 2 == 0 ? "thinking" : "default",
            Moment.Correct or Moment.Victory => "happy",
            Moment.GameOver => "sad",
            _ => "surprised",
        });
        if (moment is Moment.Correct or Moment.Victory) Hearts.Play();

        SimpleAnimation.Punch(this, 0.03f, 0.3f, vibrato: 2);
    }

    void Wear(string mood)
    {
        foreach (var (name, face) in Faces) face.SetActive(name == mood);
    }
}
