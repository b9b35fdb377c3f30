using Nooklane.Economy;

namespace Nooklane.Hub;

/// <summary>
/// Fades a name on the lane as it slides up beneath the counters, so that it passes under them whole rather than showing
/// the end that sticks out from under a pill, as "abin" for "The Cabin".
/// </summary>
public sealed class NamesUnderCounters : Component
{
    readonly List<Group> _plates = [];
    readonly List<CurrencyUI> _counters = [];

    /// <summary>The name plates of the lane's houses and neighbours, and the counters that lie over it.</summary>
    public static NamesUnderCounters Build(Node lane, Node counters)
    {
        var names = new NamesUnderCounters();
        foreach (var plate in lane.Tree().Where(node => node.Name == "Name Plate"))
            names._plates.Add(plate.Get<Group>() ?? plate.Attach(new Group()));
        names._counters.AddRange(counters.GetAll<CurrencyUI>());
        return names;
    }

    /// <summary>How much of a name shows, from its place on the screen and that of the counters.</summary>
    public static float Shown(Rect plate, Rect counters) =>
        plate.Right < counters.Left || plate.Left > counters.Right
            ? 1
            : 1 - Math.Clamp((plate.Top - counters.Bottom) / plate.Height, 0, 1);

    protected override void OnLateFrame()
    {
        if (Counters() is not { } counters) return;
        foreach (var plate in _plates)
        {
            var shown = Shown(Screen.RectOf(plate.Node), counters);
            if (plate.Alpha != shown) plate.Alpha = shown;
        }
    }

    Rect? Counters()
    {
        Rect? all = null;
        foreach (var counter in _counters)
        {
            if (!counter.IsLive) continue;
            var rect = Screen.RectOf(counter.Node);
            all = all is { } some ? Rect.Between(Vector2.Min(some.Min, rect.Min), Vector2.Max(some.Max, rect.Max)) : rect;
        }

        return all;
    }
}
