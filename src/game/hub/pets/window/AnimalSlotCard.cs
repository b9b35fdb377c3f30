using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Under a category's pets: their furniture, and how they share it.</summary>
public sealed class AnimalSlotCard : Component
{
    public required Image Picture { get; init; }
    public required Text Title { get; init; }

    public static AnimalSlotCard Build()
    {
        var card = new AnimalSlotCard { Picture = new Image().Sized(204), Title = Ui.Heading().Aligned(Anchor.Left) };

        // Low enough to end above the strip at the window's foot, where Mirla's note rests while she shows a new player round.
        Ui.ListRow(card.Picture, Ui.Column(8, card.Title, Ui.Caption("Animal.SharedSlot").Aligned(Anchor.Left)).Growing())
            .Named("Slot Card").High(248).With(card);
        return card;
    }

    public void Show(string? category)
    {
        Node.IsActive = category is not null;
        if (category is null) return;

        Picture.Sprite = ResourceLoader.LoadSprite($"QuickUpgrades/AnimalSlot/{category}");
        Title.Term = $"Slot.{category}.Title";
    }
}
