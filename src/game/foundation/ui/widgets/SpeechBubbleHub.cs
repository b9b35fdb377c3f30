namespace Nooklane.Foundation;

/// <summary>A bubble that types out its lines. A tap anywhere finishes the line, and the next tap goes on to the next.</summary>
public sealed class SpeechBubbleHub : PlayerInputHandler, ISpeechBubble
{
    const float SecondsPerCharacter = 0.03f;

    int _currentLineIndex;
    float _timer;
    bool _didDown, _isTextAnimating, _wasShown;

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
        if (_isTextAnimating)
        {
            FinishTyping();
            return;
        }

        _currentLineIndex++;
        ShowLine();
    }

    public override async void Press(bool isDown)
    {
        var isTap = _didDown && !isDown;
        _didDown = isDown;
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
        _didDown = false;
        FinishTyping();
    }

    protected override void OnFrame()
    {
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
        _timer = 0;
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
