namespace Kestrelo;

/// <summary>Shapes the grid on its node for a wide screen or a tall one. Ours keeps its shape, so once is enough.</summary>
public sealed class KesDynamicGrid : Component
{
    public Vector2 HorizontalCellSize { get; init; } = new(260, 120);
    public int HorizontalGridSize { get; init; } = 3;
    public Vector2 VerticalCellSize { get; init; } = new(180, 80);
    public int VerticalGridSize { get; init; } = 1;

    public void UpdateGrid(Vector2 screen)
    {
        var grid = Node.Get<Grid>()!;
        var isWide = screen.Y >= 1 && screen.X >= screen.Y;
        var (cell, columns) = isWide ? (HorizontalCellSize, HorizontalGridSize) : (VerticalCellSize, VerticalGridSize);

        grid.Columns = columns;
        grid.CellHeight = cell.Y;
        this.Wide(columns * (cell.X + grid.Spacing) - grid.Spacing);
    }

    protected override void OnCreate() => UpdateGrid(Screen.Size);
}
