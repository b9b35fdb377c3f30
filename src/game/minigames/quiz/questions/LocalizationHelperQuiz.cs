/*
 * Two authoring actions share one lookup of the Category on the same node: one logs every question
 * and answer text under the category's name, the other overwrites them with generated terms. The
 * overwriting keeps no copy of the plain texts, so log them first if they are still needed.
 */
using Kestrelo.Types;
using Nooklane.Foundation;

namespace Kestrelo;

/// <summary>For authors: lists the texts of the category on its node, and swaps them for terms.</summary>
[Dormant("For an author turning a new category into terms: no scene holds one.")]
public sealed class LocalizationHelperQuiz : Component
{
    public string NewCategoryName { get; init; } = "";

    public void DebugCategory()
    {
        if (FindCategory() is not { } category) return;
        var lines = category.Questions.SelectMany(question => question.Answers.Prepend<Cue>(question)).Select(cue => cue.Text);
        Log.Info(string.Concat(lines.Prepend(category.CategoryName).Select(line => line + "\n")));
    }

    public void SetLocKey()
    {
        if (FindCategory() is not { } category) return;
        if (NewCategoryName == "")
        {
            Log.Error("Set new category name");
            return;
        }

        category.CategoryName = $"Quiz.Category.{NewCategoryName}";
        foreach (var (i, question) in category.Questions.Index())
        {
            // The answers build on the term just assigned, so the question comes first: with "Tea"
            // as the new name, the second question becomes Quiz.Tea_2 and its first answer
            // Quiz.Tea_2.1.
            question.Text = $"Quiz.{NewCategoryName}_{i + 1}";
            foreach (var (j, answer) in question.Answers.Index()) answer.Text = $"{question.Text}.{j + 1}";
        }

        Log.Info("Keys have been added");
    }

    Category? FindCategory()
    {
        var category = Node.Get<Category>();
        if (category is null) Log.Error("Category Script not found");
        return category;
    }
}
