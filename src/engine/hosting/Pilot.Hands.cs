namespace Nooklane.Engine;

// The pilot's hands and eyes. Things are named by node: "Buy", or "Pets Window/Buy" for one somewhere below another.
public partial class Pilot
{
    const float SecondsToReach = 3;

    /// <summary>The active nodes of that name that lie on the screen, covered or not.</summary>
    public IEnumerable<Node> FindAll(string name)
    {
        Layout.Flush();
        IEnumerable<Node> found = Scenes.Roots;
        foreach (var part in name.Split('/'))
            found = found.SelectMany(node => node.Tree()).Where(node => node.Name == part && node.IsActiveInTree).Distinct();
        return found.Where(node => Screen.Rect.Grown(1).Overlaps(Screen.RectOf(node).Grown(1)));
    }

    public Node Find(string name) => FindAll(name).FirstOrDefault() ?? throw new PilotException($"\"{name}\" is not on screen.");

    public bool IsOnScreen(string name) => FindAll(name).Any();

    /// <summary>What the active labels on and below a node say, joined by spaces and without markup.</summary>
    public string Read(string name) =>
        string.Join(' ', Find(name).GetAll<Text>().Where(text => text.IsLive)
            .Select(text => text.PlainText).Where(text => text != ""));

    /// <summary>
    /// Presses and releases on a thing. Like a player it waits a moment for it, and fails if it stays out of reach.
    /// </summary>
    public void Tap(string name) => Tap(Reach(name));

    public void Tap(INode thing) => Tap(Reach(thing.Node.Path, () => [thing.Node]));

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    public void Hold(string name, double seconds)
    {
        var point = Reach(name);
        Press(point);
        Run(seconds);
        Release(point);
    }

    public void Drag(string name, string to) => Drag(Reach(name), Screen.RectOf(Find(to)).Center);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        Release(to);
    }

    public void Press(Vector2 point)
    {
        Input.Post(new InputEvent.Move(point));
        Send(new InputEvent.Press(point));
    }

    public void MoveTo(Vector2 point) => Send(new InputEvent.Move(point));

    public void Release(Vector2 point) => Send(new InputEvent.Release(point));

    public void Press(Key key) => Send(new InputEvent.KeyDown(key));

    public void Type(string text) => Send(new InputEvent.Typed(text));

    public void Send(InputEvent input)
    {
        Input.Post(input);
        Step();
    }

    /// <summary>Turns the mouse wheel over a thing's list until the thing is in view.</summary>
    public void ScrollTo(string name) =>
        ScrollTo(Scenes.Roots.SelectMany(root => root.Tree()).FirstOrDefault(node => node.Name == name && node.IsActiveInTree)
            ?? throw new PilotException($"\"{name}\" is nowhere."));

    public void ScrollTo(INode thing)
    {
        var node = thing.Node;
        var list = node.Parent?.GetInParents<ScrollView>() ?? throw new PilotException($"{node} is in no list.");
        MoveTo(Screen.RectOf(list).Center);
        for (var turns = 0; turns < 200; turns++)
        {
            var (view, target) = (list.Node.WorldRect, node.WorldRect);
            if (view.Grown(1).Contains(target)) return;
            Send(new InputEvent.Wheel(target.Top > view.Top + 1 || target.Left < view.Left - 1 ? 0.5f : -0.5f));
            Run(0.2);
        }

        throw new PilotException($"{node} is still out of view after 200 turns of the wheel over {list.Node}.");
    }

    /// <summary>A point of the screen where a press lands on the thing.</summary>
    public Vector2 Reach(string name) => Reach(name, () => FindAll(name));

    Vector2 Reach(string name, Func<IEnumerable<Node>> candidates)
    {
        // A thing that is still sliding or popping in is not pressed until it has come to rest.
        Vector2? before = null;
        for (var frames = SecondsToReach / FrameLength; frames > 0; frames--)
        {
            var point = candidates().Select(Input.PointOn).FirstOrDefault(point => point is not null);
            if (point is { } now && before is { } then && Vector2.Distance(now, then) < 4) return now;
            before = point;
            Step();
        }

        var node = candidates().FirstOrDefault() ?? throw new PilotException($"\"{name}\" is not on screen.");
        var cover = Input.HitTest(Screen.RectOf(node).Center);
        throw new PilotException($"A press on {node} would land on {cover?.Path ?? "nothing"}.");
    }
}
