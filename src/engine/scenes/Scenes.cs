namespace Nooklane.Engine;

/// <summary>The loaded scenes. A scene is a tree made by a builder function; loads add to what is there.</summary>
public static class Scenes
{
    static readonly List<Node> Loaded = [];
    static IReadOnlyDictionary<string, Func<Node>> _builders = new Dictionary<string, Func<Node>>();

    /// <summary>Raised with a scene's name after its components were created, and before they start.</summary>
    public static event Action<string>? SceneLoaded;

    public static event Action<string>? SceneUnloaded;

    /// <summary>Raised when a scene cannot be built. Whoever waits for it waits in vain.</summary>
    public static event Action? SceneFailed;

    /// <summary>The scenes' root nodes, each named after its scene, in the order loaded.</summary>
    public static IReadOnlyList<Node> Roots => Loaded;

    public static bool Exists(string name) => _builders.ContainsKey(name);

    public static bool IsLoaded(string name) => Loaded.Exists(root => root.Name == name);

    /// <summary>Loads a scene at the end of this frame, so that it is present from the next.</summary>
    public static void Load(string name) => Lifecycle.AtEndOfFrame(() => Open(name, Build(name)));

    /// <summary>Loads a scene over a few frames, and opens it when its pictures are ready to be drawn.</summary>
    /// <param name="isCovered">Under a cover it opens at once, and its pictures follow.</param>
    public static async Task LoadAsync(string name, bool isCovered = false)
    {
        await Wait.NextFrame;
        var root = Build(name);
        var pictures = Painter.Prepare(root);
        if (isCovered) pictures.Forget();
        else await pictures;
        Open(name, root);
    }

    /// <summary>Unloads a scene at the end of this frame; nothing happens if it is not loaded by then.</summary>
    public static void Unload(string name) => Lifecycle.AtEndOfFrame(() =>
    {
        if (Loaded.Find(root => root.Name == name) is not { } root) return;
        root.DestroyNow();
        Loaded.Remove(root);
        SceneUnloaded?.Invoke(name);
    });

    /// <summary>
    /// Every <typeparamref name="T"/> in the loaded scenes, active or not. Walks them all: not for every frame.
    /// </summary>
    public static IEnumerable<T> FindAll<T>() where T : class => Loaded.ToList().SelectMany(root => root.GetAll<T>());

    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<Node> FindTagged(string tag) =>
        Loaded.SelectMany(root => root.Tree()).Where(node => node.Tag == tag);

    internal static void Open(string name, Node root)
    {
        Loaded.Add(root.Named(name));
        root.ComeToLife();
        Guard.Run(name, SceneLoaded);
    }

    internal static Node Build(string name)
    {
        if (!_builders.TryGetValue(name, out var build)) throw new ArgumentException($"There is no scene \"{name}\".");
        try
        {
            return build();
        }
        catch
        {
            SceneFailed?.Invoke();
            throw;
        }
    }

    internal static void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>().ToList())
        {
            if (!component.IsDestroyed) component.Call(hook);
        }
    }

    internal static void Reset(IReadOnlyDictionary<string, Func<Node>> builders) => _builders = builders;

    internal static void CloseAll()
    {
        for (; Loaded.Count > 0; Loaded.RemoveAt(Loaded.Count - 1)) Loaded[^1].DestroyNow();
        SceneLoaded = SceneUnloaded = null;
        SceneFailed = null;
    }
}
