using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>One card of the level map, on a thread from its level's medal.</summary>
public sealed class LevelModule : Component
{
    const float CardDistance = 360;

    static readonly Color LockedBead = Color.Hex(0xcfc8d0);

    bool _isUnlocked, _continues;
    Func<Node> _face = null!;

    public required Image IconRenderer { get; init; }
    public required Image PaperRenderer { get; init; }
    public required Group Medal { get; init; }
    public required Text LevelText { get; init; }
    public required Text DescriptionText { get; init; }

    /// <summary>Marks the cards of the level the player is at, with Mirla's face as she is dressed.</summary>
    public required Node Girl { get; init; }

    /// <summary>Stands on the line in place of the medal for a second card of the same level, so that each number is told once.</summary>
    public required Box Bead { get; init; }

    public LevelUnitDefinition? Definition { get; private set; }

    /// <summary>The card's place among all the units.</summary>
    public int ExpectedLevel { get; private set; }

    /// <param name="face">Mirla's face, made the first time the card marks the player's level.</param>
    public static LevelModule Build(bool isAbove, Func<Node> face)
    {
        var side = isAbove ? 1 : -1;
        var level = Ui.Strong(size: 42).Named("Level");
        var card = new LevelModule
        {
            IconRenderer = new Image().Named("Icon").Sized(170).At(0, 50),
            PaperRenderer = new Image().Named("Paper").Sized(400, 460).At(0, side * CardDistance).Turned(side * 1.5f),
            Medal = Ui.Medal(level, 88).Attach(new Group()),
            LevelText = level,
            DescriptionText = Ui.Body().Named("Description").Sized(300, 140).At(0, -112),
            Girl = new Node("Girl").Sized(120).At(0, -side * 88),
            Bead = new Box(Palette.Rose, Box.Round).Named("Bead").Sized(40),
        };

        card._face = face;
        card.DescriptionText.Size = 32;
        return card.Holding(
            new Box(Palette.Rose, Box.Round).Named("Line").Sized(LevelsTileableList.Pitch - 110, 10)
                .At(LevelsTileableList.Pitch / 2, 0),
            new Box(Palette.Stitch).Named("Thread").Sized(6, 160).At(0, side * 80),
            card.PaperRenderer.Holding(card.IconRenderer, card.DescriptionText),
            card.Medal,
            card.Bead,
            card.Girl);
    }

    /// <param name="continues">Whether the card before it is of the same level.</param>
    public void UpdateModule(int expectedLevel, LevelUnitDefinition? definition, bool continues)
    {
        var level = LevelManager.Instance.CurrentLevel;
        (ExpectedLevel, Definition, _continues) = (expectedLevel, definition, continues);
        _isUnlocked = level >= definition?.UnlockLevel;

        Girl.IsActive = level == definition?.UnlockLevel && !continues;
        if (Girl.IsActive && Girl.Children is []) Girl.Holding(_face());
        Medal.Node.IsActive = !continues;
        Bead.Node.IsActive = continues;
        Bead.Color = _isUnlocked ? Palette.Rose : LockedBead;

        // What a neighbour brought before its level is the player's already, so it is no wish: its card is in colour.
        var isHad = _isUnlocked || (definition is not null && LevelCategories.IsHad(definition, App.CurrentSave, App.CurrentTables));
        IconRenderer.SetGrey(!isHad);
        PaperRenderer.SetGrey(!isHad);
        Medal.Grayscale = _isUnlocked ? 0 : 1;

        if (definition is null)
        {
            IconRenderer.Sprite = LevelCategories.GetUnknownIcon();
            PaperRenderer.Sprite = LevelCategories.GetUnknownPaper();
            (LevelText.Value, DescriptionText.Value) = ("?", "???");
            return;
        }

        IconRenderer.Sprite = LevelCategories.GetIcon(definition);
        PaperRenderer.Sprite = LevelCategories.GetPaper(definition);
        LevelText.Value = $"{definition.UnlockLevel}";
        DescriptionText.Bind(() => $"<size=120%>{Loc.Get(definition.Title)}:</size>\n{Loc.Get(definition.Description)}");
    }

    protected override void OnEnable() => HubEvents.OnLevelUpUI += LevelUpCallback;

    protected override void OnDisable() => HubEvents.OnLevelUpUI -= LevelUpCallback;

    void LevelUpCallback(int level)
    {
        var wasUnlocked = _isUnlocked;
        UpdateModule(ExpectedLevel, Definition, _continues);
        if (_isUnlocked && !wasUnlocked) SimpleAnimation.Bump(PaperRenderer);
    }
}
