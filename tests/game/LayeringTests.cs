using System.Text.RegularExpressions;

namespace Nooklane.Tests;

/// <summary>The game is one assembly, so the compiler would let any layer lean on any other.</summary>
public sealed class LayeringTests
{
    static readonly string Game = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "src", "game");

    /// <summary>The types of <c>scenes</c> stand in the root namespace, where every layer sees them without a using.</summary>
    static readonly string SceneTypes = string.Join('|',
        from type in typeof(NooklaneGame).Assembly.GetExportedTypes()
        where type is { Namespace: nameof(Nooklane), IsNested: false }
        select type.Name);

    [Theory]
    [InlineData("foundation", "Economy|Hub|Minigames|Kestrelo|Tutorial")]
    [InlineData("economy", "Hub|Minigames|Kestrelo|Tutorial")]
    [InlineData("hub", "Minigames|Kestrelo|Tutorial")]
    [InlineData("minigames", "Tutorial")]
    [InlineData("tutorial", "Minigames|Kestrelo")]
    public void ALayerKnowsOnlyThoseBelowIt(string folder, string strangers)
    {
        var byNamespace = $@"(Nooklane\.|using )({strangers})\b";
        var byQualifiedName = $@"(?<![\w.])({strangers}|{SceneTypes})\.[A-Z]";
        var trespass = new Regex($"{byNamespace}|{byQualifiedName}");

        Assert.Empty(
            from file in Directory.EnumerateFiles(Path.Combine(Game, folder), "*.cs", SearchOption.AllDirectories)
            from line in File.ReadLines(file)
            where trespass.IsMatch(WithoutTextsAndComments(line))
            select $"{Path.GetFileName(file)}: {line.Trim()}");
    }

    static string WithoutTextsAndComments(string line) => Regex.Replace(line, "\"[^\"]*\"|//.*", "");
}
