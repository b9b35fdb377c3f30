namespace Kestrelo.Types;

/// <summary>A subject on the menu. A game is handed its very list, and leaves it in the order played.</summary>
public sealed class Category : Component
{
    /// <summary>What level units and rewards know it by.</summary>
    public string CategoryId { get; init; } = "";

    /// <summary>The term of its title.</summary>
    public string CategoryName { get; set; } = "";

    public Sprite? CategoryIcon { get; init; }
    public Color CategoryColor { get; init; } = new(1, 0, 0);
    public List<Question> Questions { get; set; } = [];
    public IReadOnlyList<Category> Subcategories { get; init; } = [];

    /// <summary>Its button, once a menu has made one.</summary>
    public CategoryButton? CategoryObject { get; set; }

    public void UpdateSubcategories() => Questions = [.. Subcategories.SelectMany(category => category.Questions)];

    /// <inheritdoc cref="QuestionXml.Read"/>
    public void LoadXml(string xml, bool append) => Questions = [.. append ? Questions : [], .. QuestionXml.Read(xml)];

    /// <summary>Of the web addresses, only those of the questions' own pictures are written.</summary>
    public string SaveXml() => QuestionXml.Write(Questions, allAddresses: false);
}

public sealed record Unlockable(Category Category, bool IsLocked);
