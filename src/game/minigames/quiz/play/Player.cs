namespace Kestrelo.Types;

/// <summary>A seat at the quiz, and the controls that show how it is doing.</summary>
public sealed class Player
{
    const float LivesBarRate = 8;

    float? _fullBarWidth;
    float _widthPerLife;

    public string Name { get; init; } = "Player 1";
    public Color Color { get; init; } = Color.Black;
    public Node? Panel { get; init; }
    public Text? NameText { get; init; }
    public Text? ScoreText { get; init; }

    /// <summary>As wide as the lives left, unless <see cref="LivesText"/> counts them. Without it lives end no game.</summary>
    public Node? LivesBar { get; init; }

    public Text? LivesText { get; init; }

    /// <summary>The points earned.</summary>
    public float ScoreCount { get; set; }

    /// <summary>The points shown, which count up to those earned.</summary>
    public float Score
    {
        get;
        set
        {
            field = value;
            ScoreText?.Value = value.Written();
        }
    }

    public float Lives
    {
        get;
        set
        {
            field = value;
            LivesText?.Value = value.Written();
        }
    } = 3;

    public bool IsOut => LivesBar is not null && Lives <= 0;

    /// <summary>Takes part in a new game, or sits it out.</summary>
    public void Seat(bool isPlaying, float lives)
    {
        Panel?.IsActive = isPlaying;
        Score = isPlaying ? 0 : -1;
        ScoreCount = 0;
        Lives = lives;
        NameText?.Value = Name;
        NameText?.Color = Color;

        if (LivesBar is null) return;
        _fullBarWidth ??= LivesBar.Size.X;
        _widthPerLife = _fullBarWidth.Value / Math.Max(lives, 1);
        LivesBar.Wide(_fullBarWidth.Value);
    }

    /// <summary>Brings the controls one frame nearer to the truth.</summary>
    public void Animate()
    {
        if (Score < ScoreCount) Score = MathF.Ceiling(Score.Towards(ScoreCount));
        if (LivesText is null) LivesBar?.Wide(LivesBar.Size.X.Towards(Lives * _widthPerLife, LivesBarRate));
    }
}
