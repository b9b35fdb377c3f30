namespace Nooklane.Foundation;

/// <summary>The characters' pictures: one for each expression, and "face" for the head alone.</summary>
public static class Portraits
{
    public const string Mirla = "char_girl";

    public static string PathOf(string characterId, string expression = "") =>
        $"Story/Characters/{characterId}/{(expression == "" ? "default" : expression)}";

    public static Sprite? Load(string characterId, string expression = "") =>
        ResourceLoader.LoadSprite(PathOf(characterId, expression));
}
