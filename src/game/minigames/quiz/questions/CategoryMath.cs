/*
 * Builds a list of sums as the component is created, and hands it to the game controller and the
 * category on the same node. CreateQuestion works out a level from the index and raises the range
 * of numbers, the bonus and the time with it. The operator depends on the question's place in the
 * whole list instead, through OperationsAt. The right answer is made first, and the wrong ones are
 * set off from it.
 */
using System.Globalization;
using Kestrelo.Types;

namespace Kestrelo;

/// <summary>Makes up sums, level by level, for the category or the game controller on its node.</summary>
public sealed class CategoryMath : Component
{
    public string CategoryName { get; init; } = "";
    public int TotalLevels { get; init; } = 10;
    public int QuestionsPerLevel { get; init; } = 10;
    public int AnswersPerQuestion { get; init; } = 4;

    /// <summary>The first level's numbers are below this.</summary>
    public int NumbersRange { get; init; } = 9;

    public int BonusPerQuestion { get; init; } = 100;
    public int TimePerQuestion { get; init; } = 5;

    // What each level adds.
    public int NumbersRangeIncrease { get; init; } = 10;
    public int BonusIncrease { get; init; } = 100;
    public int TimeIncrease { get; init; } = 2;

    // The question, counted from 1, from which each operator is used.
    public int UseAdditionAtLevel { get; init; } = 1;
    public int UseSubtractionAtLevel { get; init; } = 10;
    public int UseMultiplicationAtLevel { get; init; } = 20;
    public int UseDivisionAtLevel { get; init; } = 30;

    public List<Question> Questions { get; private set; } = [];

    int Count => TotalLevels * QuestionsPerLevel;

    /// <summary>Quotients have two decimals, with halves rounded to even.</summary>
    public static decimal Calculate(decimal first, char operation, decimal second) => operation switch
    {
        '+' => first + second,
        '-' => first - second,
        '×' => first * second,
        _ => Math.Round(first / second, 2),
    };

    public void CreateQuestions()
    {
        Questions = [.. Enumerable.Range(0, Count).Select(CreateQuestion)];
        // Both receive the list itself and not a copy, so a game that sorts or shuffles it
        // reorders Questions here as well.
        Node.Get<KesGameController>()?.SetQuestions(Questions);
        Node.Get<Category>()?.Questions = Questions;
    }

    protected override void OnCreate() => CreateQuestions();

    Question CreateQuestion(int index)
    {
        // With 10 questions a level, index 9 is still level 0 and index 10 is level 1. By the
        // default values that gives a range of 9 + 10 = 19, a bonus of 200 and a time of 7.
        var level = index / QuestionsPerLevel;
        var range = NumbersRange + NumbersRangeIncrease * level;
        var first = Rng.Range(1, range);
        var operation = Rng.Pick(OperationsAt(index + 1));
        var second = Rng.Range(1, range);
        // The whole numbers become decimals on the way in, so 1 ÷ 8 is not cut to 0: it gives
        // 0.125, which rounds to 0.12.
        var result = Calculate(first, operation, second);

        // For a result of 12, four answers are 12, then 11 or 13, 8 or 16, and 3 or 21. The right
        // one stays first unless the controller shuffles them.
        return new Question
        {
            Text = $"{first} {operation} {second}",
            Answers = [.. Enumerable.Range(0, AnswersPerQuestion).Select(Near)],
            Bonus = BonusPerQuestion + BonusIncrease * level,
            Time = TimePerQuestion + TimeIncrease * level,
        };

        // Each is off by another square, so no two are alike.
        Answer Near(int k) => new()
        {
            Text = (result + (Rng.Value > 0.5f ? k * k : -k * k)).ToString("G7", CultureInfo.InvariantCulture),
            IsCorrect = k == 0,
        };
    }

    /// <summary>
    /// At least one operator must start at question 1, or the first question has none to pick from.
    /// </summary>
    List<char> OperationsAt(int number)
    {
        (char Sign, int From)[] operations =
        [
            ('+', UseAdditionAtLevel), ('-', UseSubtractionAtLevel), ('×', UseMultiplicationAtLevel), ('÷', UseDivisionAtLevel),
        ];
        // Capping the start at Count lets a short list reach every operator: with 25 questions, a
        // division set for 30 comes in at the 25th.
        return [.. operations.Where(operation => number >= Math.Min(operation.From, Count)).Select(operation => operation.Sign)];
    }
}
