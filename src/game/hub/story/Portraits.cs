using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The characters' pictures: one for each expression, and "face" for the head alone.</summary>
public static class Portraits
{
    public static string PathOf(string characterId, string expression = "") =>
        $"Story/Characters/{characterId}/{(expression == "" ? "default" : expression)}";

    public static Sprite? Load(string characterId, string expression = "") =>
        ResourceLoader.LoadSprite(PathOf(characterId, expression));
}
