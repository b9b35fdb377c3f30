using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Opens the level map on the player's level, and keeps the camera from passing its last card.</summary>
public sealed class LevelsController : BaseBehaviour
{
    public required InfiniteTiling Tiling { get; init; }

    /// <summary>The page that the cards slide over. It stays with the camera.</summary>
    public required Node Page { get; init; }

    IReadOnlyList<LevelUnitDefinition> Units => ((LevelsTileableList)Tiling.Targets[0]).Levels;

    static Node View => Camera.Main!.Node;

    public static void Close() => LevelManager.Instance.CloseLevelsScene();

    public void CenterToLevel(int level)
    {
        var reached = Units.Count(unit => unit.UnlockLevel <= level);
        View.At(Math.Max(0, PlaceOf(reached - 1)), View.Position.Y);
        Tiling.UpdateTiles();
    }

    protected override void OnLoadingCompletedLate()
    {
        CenterToLevel(LevelManager.Instance.CurrentLevel);
        OnLateFrame();
        HubEvents.OpenLevelsMapComplete?.Invoke();
    }

    protected override void OnLateFrame()
    {
        View.At(Math.Min(View.Position.X, Math.Max(0, PlaceOf(Units.Count - 1))), View.Position.Y);
        Page.WorldPosition = View.WorldPosition;
    }

    static float PlaceOf(int card) => (card - 1) * LevelsTileableList.Pitch;
}
