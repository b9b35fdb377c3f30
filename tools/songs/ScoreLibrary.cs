using Newtonsoft.Json;

namespace Nooklane.Tools;

enum ScoreKind { Song, Loop, Sound }

sealed record Score(string AbcPath, ScoreKind Kind)
{
    public string Id => Path.GetFileNameWithoutExtension(AbcPath);
    public string Mp3Path => Path.ChangeExtension(AbcPath, ".mp3");
}

/// <summary>A row of the rhythm game's table: it asks for a chart of the song named by <paramref name="Resource"/>.</summary>
sealed record ChartOrder(string Id, string Resource, int Difficulty);

/// <summary>The scores in the source tree's content folder. A song whose name ends in "Loop" is made to repeat.</summary>
sealed class ScoreLibrary(string content)
{
    public static ScoreLibrary Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Nooklane.slnx")))
                return new ScoreLibrary(Path.Combine(folder.FullName, "content"));
        }

        throw new SongsException("The songs tool has to be built and run inside the source tree.");
    }

    /// <summary>The scores with the given ids, or all of them when none is given.</summary>
    public List<Score> Select(string[] ids)
    {
        List<Score> all =
        [
            .. AbcFiles("songs").Select(path => new Score(path, path.EndsWith("Loop.abc") ? ScoreKind.Loop : ScoreKind.Song)),
            .. AbcFiles("sounds").Select(path => new Score(path, ScoreKind.Sound)),
        ];

        return ids.Length == 0 ? all : [.. ids.Select(Named)];

        Score Named(string id) =>
            all.Find(score => score.Id == id)
            ?? throw new SongsException($"No score is called {id}. Try {string.Join(", ", all.Select(score => score.Id))}.");
    }

    public IEnumerable<ChartOrder> ChartsOf(Score score)
    {
        var table = File.ReadAllText(Path.Combine(content, "definitions", "Minigame Music.json"));
        var orders = JsonConvert.DeserializeObject<ChartOrder[]>(table) ?? [];
        return orders.Where(order => order.Resource == score.Id);
    }

    public string ChartPath(ChartOrder order) => Path.Combine(content, "songs", "charts", order.Id + ".json");

    IEnumerable<string> AbcFiles(string folder) => Directory.GetFiles(Path.Combine(content, folder), "*.abc").Order();
}
