namespace Nooklane.Foundation;

/// <summary>
/// A bubble that types out its lines. A tap anywhere finishes the line, and the next tap goes on to the next. A tap
/// counts only once what it would move on from has been in view for a glance, so that a click aimed at something
/// else as the bubble pops up, or the second half of a quick double click, never passes over a line unread.
/// </summary>
public sealed class SpeechBubbleHub : PlayerInputHandler, ISpeechBubble
{
    const float SecondsPerCharacter = 0.03f;

    /// <summary>Seconds that a line, or its whole text, stands before a tap may move it on.</summary>
    public const float GlanceSeconds = 0.5f;

    int _currentLineIndex;
    float _timer, _inView;
    bool _didDown, _isTextAnimating, _wasShown;

    // Whether the tap under way was begun while the line was typing: it finishes the line, even one that has finished by
    // itself before the release, and never moves on.
    bool _downWhileTyping;

    public required Text Text { get; init; }
    public required Node BubbleRect { get; init; }
    public Image? Image { get; init; }
    public bool DisappearAfterComplete { get; init; } = true;
    public IReadOnlyList<Line> Lines { get; set; } = [];

    public bool IsComplete() => _currentLineIndex >= Lines.Count;

    public bool IsShowing() => Node.IsActive;

    public void Hide() => Node.IsActive = false;

    public void Show()
    {
        Node.IsActive = true;
        _wasShown = true;
        _currentLineIndex = 0;
        _inView = 0;
        ShowLine();
        BubbleRect.KillTweens();
        SimpleAnimation.PopIn(BubbleRect, 0.3f);
    }

    public void SetLines(params string[] lines)
    {
        Lines = [.. lines.Select(term => new Line(term))];
        ShowLine();
    }

    public void Next()
    {
        if (_isTextAnimating || _downWhileTyping)
        {
            _downWhileTyping = false;
            FinishTyping();
            _inView = 0;
            return;
        }

        _currentLineIndex++;
        ShowLine();
    }

    public override async void Press(bool isDown)
    {
        var isTap = _didDown && !isDown;
        _didDown = isDown && _inView >= GlanceSeconds;
        if (_didDown) _downWhileTyping = _isTextAnimating;
        if (!isTap) return;

        Next();
        await Delay(0.1f);
        HideIfDone();
    }

    protected override void OnStart()
    {
        if (!_wasShown) Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _didDown = _downWhileTyping = false;
        FinishTyping();
    }

    protected override void OnFrame()
    {
        _inView += Time.Delta;
        if (IsComplete()) return;
        _timer += Time.Delta;

        if (_isTextAnimating)
        {
            Text.VisibleCharacters = (int)(_timer / SecondsPerCharacter);
            if (Text.VisibleCharacters >= Text.Value.Length) FinishTyping();
        }
        else if (Lines[_currentLineIndex].TimeSecs is > 0 and var seconds && _timer >= seconds)
        {
            Next();
            HideIfDone();
        }
    }

    void ShowLine()
    {
        if (IsComplete()) return;
        var line = Lines[_currentLineIndex];
        Text.Term = line.Term;
        Text.VisibleCharacters = 0;
        _timer = _inView = 0;
        _isTextAnimating = true;
        Image?.Sprite = line.Picture;
    }

    void FinishTyping()
    {
        Text.VisibleCharacters = int.MaxValue;
        _isTextAnimating = false;
    }

    void HideIfDone()
    {
        if (DisappearAfterComplete && IsComplete()) Hide();
    }

    /// <param name="TimeSecs">Seconds after which it goes on by itself; 0 is never.</param>
    public sealed record Line(string Term, Sprite? Picture = null, float TimeSecs = 0);
}
