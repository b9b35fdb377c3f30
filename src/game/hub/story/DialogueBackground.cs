using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The place where an episode happens. It fades in when it is switched on.</summary>
public sealed class DialogueBackground : Component
{
    public required Group Group { get; init; }

    public static string PathOf(string name) => $"Story/Backgrounds/{name}";

    public static Task Preload(string name) => Sprite.Exists(PathOf(name)) ? Drawing.Preload(PathOf(name)) : Task.CompletedTask;

    /// <summary>A name without a drawing is logged, and the episode plays before a plain wall.</summary>
    public static DialogueBackground Build(string name)
    {
        var exists = Sprite.Exists(PathOf(name));
        if (!exists) Log.Error($"DialogueBackground::Build There is no background {name}.");

        var scenery = exists ? Scenery.Build(PathOf(name)) : new Box(Palette.Violet).Sized(Screen.Size).Node;
        return scenery.Hidden().Attach(new DialogueBackground { Group = scenery.Attach(new Group { Alpha = 0 }) });
    }

    protected override void OnStart() => Group.FadeTo(1, 1);
}
