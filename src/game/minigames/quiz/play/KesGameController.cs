using Kestrelo.Types;

namespace Kestrelo;

/// <summary>
/// Runs a quiz: questions climb through tiers of bonus, against a clock, until they or the lives run out. This file holds all
/// that a scene decides. A control that the scene leaves out switches its rule off.
/// </summary>
public sealed partial class KesGameController : Component
{
    /// <summary>A game was won, with this score. Only a victory screen that has both score labels reports it.</summary>
    public event Action<float>? OnVictory;

    public event Action<Moment>? Happened;

    // Who plays.
    public required IReadOnlyList<Player> Players { get; init; }
    public int NumberOfPlayers { get; set; } = 4;
    public bool PlayInTurns { get; init; } = true;
    public float Lives { get; init; } = 3;

    // What is asked.
    public bool RandomizeQuestions { get; init; } = true;
    public bool RandomizeAnswers { get; init; } = true;
    public bool SortQuestions { get; init; } = true;
    public bool DontRepeatQuestions { get; init; } = true;

    /// <summary>Counted from 1.</summary>
    public int FirstQuestion { get; init; } = 1;

    /// <summary>The right answers, for each player, that move the game up a tier.</summary>
    public int QuestionsPerGroup { get; init; } = 2;

    /// <summary>The questions in a game; 0 is no limit.</summary>
    public int QuestionLimit { get; init; }

    // How it is scored.
    public int MaximumMistakes { get; init; } = 2;
    public bool ShowCorrectAnswer { get; init; } = true;

    /// <summary>What a wrong answer multiplies the bonus by.</summary>
    public float BonusLoss { get; init; } = 0.5f;

    /// <summary>Above 0, the score that wins at once.</summary>
    public float ScoreToVictory { get; init; }

    /// <summary>Above 0, the seconds on one clock for the whole game.</summary>
    public float GlobalTime { get; init; }

    /// <summary>The seconds that a wrong answer costs.</summary>
    public float TimeLoss { get; init; }

    /// <summary>The seconds that a right answer adds to the global clock.</summary>
    public float TimeBonus { get; init; }

    /// <summary>How long the right answer stays up after the clock ran out on a question, before the next one.</summary>
    public float TimeUpDelay { get; init; } = 0.5f;

    /// <summary>The seconds after a question goes up in which no answer is taken, so that a click meant for the last one
    /// lands nowhere.</summary>
    public float AnswerGuard { get; init; }

    // Where set, these replace what every question says for itself.
    public string QuizFollowup { get; init; } = "";
    public Sprite? QuizFollowupImage { get; init; }
    public Sound? QuizFollowupSound { get; init; }
    public float QuizTime { get; init; }
    public float QuizBonus { get; init; }

    // The controls of a game.
    public required QuestionPanel QuestionObject { get; init; }
    public required IReadOnlyList<AnswerButton> AnswerObjects { get; init; }
    public BonusDisplay? BonusObject { get; init; }
    public ProgressStrip? ProgressObject { get; init; }

    /// <summary>Without it the clock never runs out.</summary>
    public TimerDisplay? Timer { get; init; }

    /// <summary>The players' panels side by side, which slides to whoever's turn it is.</summary>
    public Node? PlayersObject { get; init; }

    /// <summary>Above 0, a question's picture overhangs its frame by this much until the question is closed.</summary>
    public float ImageCloseupZoom { get; init; }

    // The screens.

    /// <summary>What holds the controls, if they are to give way to the other screens.</summary>
    public Node? GameCanvas { get; init; }

    /// <summary>Shown before each game, to call <see cref="StartGame"/>. Without it games start at once.</summary>
    public Node? StartCanvas { get; init; }

    public Text? NumberOfPlayersText { get; init; }
    public EndScreen? GameOverCanvas { get; init; }
    public EndScreen? VictoryCanvas { get; init; }
    public Node? LargerImageCanvas { get; init; }
    public Image? LargerImage { get; init; }
    public string MainMenuLevelName { get; init; } = "";

    // Motion and sound.
    public Clip? AnimationShow { get; init; }
    public Clip? AnimationHide { get; init; }
    public Clip? AnimationCorrect { get; init; }
    public Clip? AnimationWrong { get; init; }

    /// <summary>The question changes halfway through it.</summary>
    public Clip? AnimationQuestion { get; init; }

    public AudioSource? SoundSource { get; init; }
    public Dictionary<Moment, Jingle> Sounds { get; init; } = [];
}

/// <summary>The turns of a game that may have a sound.</summary>
public enum Moment
{
    Question,
    Correct,
    Wrong,
    TimeUp,
    GameOver,
    Victory,
}

public sealed record Jingle(Sound? Sound, float Volume = 1);
