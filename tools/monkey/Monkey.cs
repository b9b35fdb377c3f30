/*
 * Plays the game through a pilot with random input drawn from one seed, and stops with an
 * exception at the first broken promise. After a deed the game runs on for a few frames, then the
 * ledger compares balances and clock, and collected errors are thrown. Quits, crashes and clock
 * jumps are among the deeds, and go through the ledger so that its books follow them. Now and
 * then, and once more after a last restart, the player must also find its way back to the hub.
 */
namespace Nooklane.Tools;

/// <summary>A player with no sense and no patience, and the checks that the game must pass whatever it does.</summary>
sealed class Monkey(Pilot game, int seed)
{
    const int DeedsRemembered = 12, DeedsBetweenLooks = 60, DeedsBetweenWaysHome = 150, TriesToGetHome = 600;

    static readonly string[] WaysOut = ["No", "Auto Build", "OK", "Close", "Leave", "Claim"];
    static readonly string[] Words =
        ["Zoë", "<color=red>x</color>", "   ", "WWWWWWWWWWWWWWWWWWWWWWWWWWWWWW", "{0}%c", "🐈‍⬛", "\"\\"];

    /// <summary>
    /// All choices draw on this one sequence, so an added, dropped or reordered draw changes what a
    /// given seed plays from there on.
    /// </summary>
    readonly Random _dice = new(seed);
    readonly Queue<string> _deeds = new();
    Ledger _ledger = null!;
    /// <summary>
    /// Added to Time.Frame to hold the budget across restarts: a run ended at frame 400 and 100
    /// frames of the next count as 500.
    /// </summary>
    long _framesOfEarlierRuns;

    public IEnumerable<string> LastDeeds => _deeds;

    Vector2 AnyPoint => Screen.Size * new Vector2(_dice.NextSingle(), _dice.NextSingle());

    public void Play(int frames)
    {
        using var errors = new UnexpectedErrors();
        game.Step();
        // The ledger reads the current save and clock as it is built, hence the step before it.
        _ledger = new Ledger(game);
        for (var deeds = 1; _framesOfEarlierRuns + Time.Frame < frames; deeds++)
        {
            Misbehave();
            // A tap or key may have made the game quit, so it is started again before it is
            // stepped.
            if (game.Runtime.HasQuit) Restart(crash: false);
            game.Step(_dice.Next(4) == 0 ? _dice.Next(45) : _dice.Next(6));

            _ledger.Observe();
            errors.ThrowIfAny();
            // The picture is thrown away; an error collected while it is drawn surfaces at the
            // next ThrowIfAny.
            if (deeds % DeedsBetweenLooks == 0) Screen.Capture(width: 108).Dispose();
            if (deeds % DeedsBetweenWaysHome == 0) FindTheWayHome();
        }

        Restart(crash: false);
        FindTheWayHome();
        errors.ThrowIfAny();
    }

    /// <summary>Where on the screen the things are that answer to the pointer just now.</summary>
    static List<(string Name, Vector2 Point)> Targets() =>
    [
        .. from target in Scenes.FindAll<IPointerTarget>()
           where target is Component { IsLive: true } and not HitArea
           let point = Input.PointOn(target.Node)
           where point is not null
           select (target.Node.Name, point.Value),
    ];

    void Misbehave()
    {
        var (name, point) = AnyTarget();
        // The bounds add up, so a deed's share is the gap to the one above: a double-tap has 660 -
        // 560, or 10%, and a crash the last two rolls, 0.2%.
        switch (_dice.Next(1000))
        {
            case < 560: Do($"tap {name}", () => game.Tap(point)); break;
            case < 660: Do($"double-tap {name}", () => Flurry(point, point)); break;
            case < 700: Do($"tap {name} and another at once", () => Flurry(point, AnyTarget().Point)); break;
            case < 760: Do("tap anywhere", () => game.Tap(AnyPoint)); break;
            case < 830: Do($"drag {name}", () => game.Drag(point, AnyPoint, _dice.Next(1, 12))); break;
            case < 890: Do("drag anywhere", () => game.Drag(AnyPoint, AnyPoint, _dice.Next(1, 12))); break;
            case < 905: Do($"hold {name}", () => Hold(point)); break;
            case < 930: Do("turn the wheel", () => game.Send(new InputEvent.Wheel(_dice.Next(-6, 4)))); break;
            case < 950: Do("type", () => game.Type(Pick(Words))); break;
            case < 978: Do("press a key", () => game.Press(Pick(Enum.GetValues<Key>()))); break;
            case < 984: Do("wait", () => game.Run(_dice.Next(20))); break;
            case < 992: Do("minimise", () => MoveTheClock(() => game.Minimise(AnyJump()))); break;
            case < 996: Do("set the clock", () => MoveTheClock(() => game.Host.UtcNow += AnyJump())); break;
            case < 998: Do("quit", () => Restart(crash: false)); break;
            default: Do("crash", () => Restart(crash: true)); break;
        }
    }

    void Do(string deed, Action action)
    {
        // Noted before it is done, so that when the action throws, the last deed listed is the one
        // that failed.
        _deeds.Enqueue(deed);
        if (_deeds.Count > DeedsRemembered) _deeds.Dequeue();
        action();
    }

    /// <summary>Clicks that all fall within one frame.</summary>
    void Flurry(params Vector2[] points)
    {
        foreach (var point in points)
        {
            Input.Post(new InputEvent.Press(point));
            Input.Post(new InputEvent.Release(point));
        }

        game.Step();
    }

    void Hold(Vector2 point)
    {
        game.Press(point);
        game.Step(_dice.Next(60));
        game.Release(point);
    }

    void MoveTheClock(Action move)
    {
        move();
        _ledger.CheckTimeAway();
    }

    void Restart(bool crash)
    {
        // Must come before the ledger reboots the game, while Time.Frame still counts the run that
        // ends.
        _framesOfEarlierRuns += Time.Frame;
        _ledger.Restart(crash, AnyJump());
        if (game.IsOnScreen("Notice Window")) throw new PilotException("The save did not load.");
    }

    // It prefers the obvious ways out, and failing those presses whatever there is.
    void FindTheWayHome()
    {
        for (var tries = 0; tries < TriesToGetHome; tries++)
        {
            if (game.Runtime.HasQuit) Restart(crash: false);
            var targets = Targets();
            if (targets.Exists(target => target.Name == "Decorate")) return;

            var waysOut = targets.FindAll(target => WaysOut.Contains(target.Name));
            // Tries 3, 7, 11 and so on ignore the ways out, in case pressing those leads round in
            // circles. The added "anywhere" keeps the list from being empty.
            var (name, point) = Pick(waysOut.Count > 0 && tries % 4 != 3 ? waysOut : [.. targets, ("anywhere", AnyPoint)]);
            Do($"look for the hub behind {name}", () => game.Tap(point));
            game.Run(0.4);
        }

        throw new PilotException("The hub cannot be reached.");
    }

    (string Name, Vector2 Point) AnyTarget() => Targets() is { Count: > 0 } targets ? Pick(targets) : ("nothing", AnyPoint);

    /// <summary>
    /// Seconds, from none to some 28 years; two of the eight turn the clock back.
    /// </summary>
    TimeSpan AnyJump() => TimeSpan.FromSeconds(Pick<double>([0, 5, 90, 3600, 86_400, 9e8, -60, -86_400]));

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and that index would throw.
    /// </summary>
    T Pick<T>(IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];
}
