using Kestrelo;
using Kestrelo.Types;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>What Granny asks about: the lists of <c>content/quiz</c>, a mix of them all, and sums.</summary>
public static class QuizCategories
{
    const int Tiers = 5, PointsPerTier = 100, FirstTierSeconds = 16, SecondsPerTier = 2;

    /// <summary>In the menu's order. Every call makes new ones, since a game shuffles what it is given.</summary>
    public static List<Category> Build()
    {
        List<Category> subjects =
        [
            Subject("Animals", 0xffe6c2),
            Subject("Nature", 0xe6f2d2),
            Subject("Kitchen", 0xffe4dc),
            Subject("World", 0xdcedf7),
            Subject("Arts", 0xfff0c4),
            Subject("Science", 0xdff3ea),
        ];
        return [.. subjects, Create("Mixed", 0xebe2f8, subjects), Create("Arithmetic", 0xfde2ea).With(Sums())];
    }

    static Category Subject(string name, uint color)
    {
        var category = Create(name, color);
        category.Questions = Assets.Load($"quiz/{name}.json", JsonSerializer.Deserialize<List<Row>>)?.ConvertAll(Ask) ?? [];
        return category;
    }

    static Category Create(string name, uint color, List<Category>? subcategories = null) => new()
    {
        CategoryId = $"Quiz{name}",
        CategoryName = $"Quiz.Category.{name}",
        CategoryIcon = Sprite.Load($"Quiz/{name}"),
        CategoryColor = Color.Hex(color),
        Subcategories = subcategories ?? [],
    };

    static Question Ask(Row row) => new()
    {
        Text = row.Question,
        Image = row.Image is null ? null : Sprite.Load(row.Image),
        Answers = [.. row.Answers.Select((term, index) => new Answer { Text = term, IsCorrect = index == 0 })],
        Bonus = PointsPerTier * row.Tier,
        Time = FirstTierSeconds + SecondsPerTier * (row.Tier - 1),
    };

    // Each of the first four tiers brings an operator of its own.
    static CategoryMath Sums() => new()
    {
        TotalLevels = Tiers,
        QuestionsPerLevel = 10,
        NumbersRange = 13,
        NumbersRangeIncrease = 2,
        BonusPerQuestion = PointsPerTier,
        BonusIncrease = PointsPerTier,
        TimePerQuestion = FirstTierSeconds,
        TimeIncrease = SecondsPerTier,
        UseSubtractionAtLevel = 11,
        UseMultiplicationAtLevel = 21,
        UseDivisionAtLevel = 31,
    };

    /// <param name="Answers">The right one comes first.</param>
    sealed record Row(int Tier, string Question, string[] Answers, string? Image);
}
