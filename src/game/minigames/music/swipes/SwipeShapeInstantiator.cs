using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The lane: it holds every note of the chart, and rises with the song so that each is on the target in time.</summary>
public sealed class SwipeShapeInstantiator : BaseBehaviour
{
    /// <summary>The target is this much wider than the stretch of the lane in which a swipe scores.</summary>
    const float TargetSpare = 1.1f;

    /// <summary>
    /// In screen units: a note further than this from the target, which stands on the screen, is out of view even at twice
    /// its size, and is switched off so that a frame neither visits nor draws it.
    /// </summary>
    const float InView = Screen.Height + 400;

    readonly List<SwipeShapeObject> _spawnedObjects = [];
    readonly List<(SwipeShapeObject Note, float Time)> _chart = [];
    float _speed, _fullScorePercent;

    /// <summary>A sibling of this node.</summary>
    public required Node Target { get; init; }

    /// <summary>Screen units for a second of song at speed 1. The fastest chart's notes are seen for over two seconds.</summary>
    public float DistanceMultiplier { get; init; } = 380;

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnLoadSongComplete += LoadSongCompleteCallback;
        MusicGameEvents.OnActive += ActiveCallback;
        MusicGameEvents.OnMissed += MissedCallback;
        MusicGameEvents.OnCorrect += CorrectCallback;
        MusicGameEvents.OnWrong += WrongCallback;
        MusicGameEvents.OnSubmitTiming += SubmitTimingCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnLoadSongComplete -= LoadSongCompleteCallback;
        MusicGameEvents.OnActive -= ActiveCallback;
        MusicGameEvents.OnMissed -= MissedCallback;
        MusicGameEvents.OnCorrect -= CorrectCallback;
        MusicGameEvents.OnWrong -= WrongCallback;
        MusicGameEvents.OnSubmitTiming -= SubmitTimingCallback;
    }

    protected override void OnLoadingCompleted() => _fullScorePercent = MusicGameController.FullScorePercent(Definitions);

    protected override void OnLoadingCompletedLate()
    {
        var hitWindow = DistanceMultiplier * MusicGameEvents.GetCorrectTimeOffset!() * 2;
        Target.Sized(hitWindow * TargetSpare);
        if (Platform.IsEditor) Target.Add(new Box(Palette.Sky, Box.Round) { Stroke = 2 }.Named("Hit Window").Sized(hitWindow));
    }

    protected override void OnFrame()
    {
        var now = MusicGameEvents.GetCurrentSongTime!();
        Node.Position = Target.Position + Travel(now);

        // The longest chart holds well over a hundred notes, of which a handful are in view at a time.
        foreach (var (note, time) in _chart) note.Node.IsActive = MathF.Abs(Travel(now - time).Y) <= InView;
    }

    Vector2 Travel(float seconds) => new(0, DistanceMultiplier * _speed * seconds);

    void LoadSongCompleteCallback(Song song)
    {
        _spawnedObjects.ForEach(note => note.Node.Destroy());
        _spawnedObjects.Clear();
        _chart.Clear();
        Node.Position = Target.Position;
        _speed = MusicGameEvents.GetSongSpeed!();
        foreach (var timing in MusicGameEvents.GetSongTimings!())
        {
            var note = Spawn(Node, timing.shape).At(-Travel(timing.time));
            note.InActive();
            _chart.Add((note, timing.time));
        }
    }

    SwipeShapeObject Spawn(Node parent, SwipeShape shape) => _spawnedObjects.Added(parent.Add(SwipeShapeObject.Build(shape)));

    void ActiveCallback(int index) => _spawnedObjects[index].Active();

    void MissedCallback(int index) => _spawnedObjects[index].Missed();

    void WrongCallback(int index) => _spawnedObjects[index].Wrong();

    void CorrectCallback(int index, float percent) => _spawnedObjects[index].Correct(percent >= _fullScorePercent);

    void SubmitTimingCallback(float time, SwipeShape shape) => Spawn(Target, shape).Correct(sparkles: false);
}
