using System.Runtime.InteropServices;

namespace Nooklane.Engine;

/// <summary>Components of the active scenes from back to front: by camera, then sorting order, then tree order.</summary>
sealed class DrawList
{
    readonly List<ulong> _keys = [];
    List<Entry> _entries = [], _sorted = [];

    public int Count => _entries.Count;

    public ref readonly Entry this[int index] => ref CollectionsMarshal.AsSpan(_entries)[index];

    public void Collect<T>() where T : class
    {
        _entries.Clear();
        if (Camera.Main is not { } main) return;
        var top = new Entry(main, main, main.View, Alpha: 1, Grayscale: 0, Order: 0, Sequence: 0) { Depth = Depth(main) };
        var isPointer = typeof(T) == typeof(IPointerTarget);
        if (!isPointer && typeof(T) != typeof(Renderer)) throw new NotSupportedException($"Nothing collects {typeof(T).Name}.");
        var roots = Scenes.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], top, isPointer);

        // Tree order is mostly the order already: a frame then only checks it.
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 1; i < entries.Length; i++)
        {
            if (Compare(entries[i - 1], entries[i]) <= 0) continue;
            Sort();
            return;
        }
    }

    // Each entry's place as one number, sorted as numbers are: quicker than comparing entries, each copied whole.
    void Sort()
    {
        const int SequenceBits = 24, DepthBits = 8;
        if (_entries.Count >= 1 << SequenceBits || Camera.Main!.Overlays.Count >= (1 << DepthBits) - 1)
        {
            _entries.Sort(Compare);
            return;
        }

        _keys.Clear();
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_entries))
        {
            var order = (ulong)(uint)(entry.Order ^ int.MinValue);
            _keys.Add((ulong)(entry.Depth + 1) << (64 - DepthBits) | order << SequenceBits | (uint)entry.Sequence);
        }

        CollectionsMarshal.AsSpan(_keys).Sort();
        _sorted.Clear();
        foreach (var key in _keys) _sorted.Add(_entries[(int)(key & ((1 << SequenceBits) - 1))]);
        (_entries, _sorted) = (_sorted, _entries);
    }

    static int Compare(Entry a, Entry b) =>
        a.Depth != b.Depth ? a.Depth - b.Depth
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Sequence - b.Sequence;

    static int Depth(Camera camera) => Camera.Main!.Overlays.IndexOf(camera);

    // Not generic: shared over reference types, every test of a component's type and every list access would be a call.
    void Visit(Node node, Entry state, bool isPointer)
    {
        if (!node.IsActive) return;
        if (node.Order is { } order) state = state with { Order = order };
        if (node.Layer is { } layer && layer != state.Camera.Sees)
        {
            if (Camera.For(layer) is not { } camera) return;
            state = state with { Camera = camera, Clip = camera.View, Depth = Depth(camera) };
        }

        var components = node.ComponentsNow;
        foreach (var component in components)
        {
            if (component is Mask { IsLive: true } mask) state = state with { Clip = state.Clip.Intersect(mask.WorldRect) };
            if (component is not Group group) continue;
            if (isPointer ? !group.TakesPointer : group.Alpha <= 0) return;
            state = state with { Alpha = state.Alpha * group.Alpha, Grayscale = Math.Max(state.Grayscale, group.Grayscale) };
        }

        foreach (var component in components)
        {
            if ((isPointer ? component is IPointerTarget : component.IsRenderer) && component.IsLive)
                _entries.Add(state with { Component = component, Sequence = Count });
        }

        foreach (var child in node.ChildrenNow) Visit(child, state, isPointer);
    }

    /// <param name="Clip">What can be seen of it, in the world.</param>
    public readonly record struct Entry(
        Component Component, Camera Camera, Rect Clip, float Alpha, float Grayscale,
        int Order, int Sequence)
    {
        /// <summary>Where its camera stands among the overlays, looked up once for a branch and not at every comparison.</summary>
        public int Depth { get; init; }
    }
}
