using BrantelFramework;
using Engine;

namespace Game.Modes.ColorTower;

/// <summary>
/// The bots' map of a colour race: every block by cell (column + row × <see cref="Columns"/>), the cells
/// of each colour in the order they were made, the finish, the top row, and the approach waypoints with
/// their successors.
/// </summary>
public class AINavigationData : SceneComponent
{
    public const int Columns = 8;

    public SerializedDictionary<int, List<GridCell>> colorMap = new();
    public Transform[] map = Array.Empty<Transform>();
    public SerializedDictionary<Transform, Transform> pathToTowerMap = new();
    public Transform finish;
    public IntVariable maxY;

    public static int Index(int column, int row) => column + row * Columns;

    /// <summary>The block at a cell, or null off the map.</summary>
    public Transform Block(int column, int row)
    {
        if (column < 0 || row < 0)
            return null;
        int index = Index(column, row);
        return index < map.Length ? map[index] : null;
    }

    /// <summary>Empties the map for a field of <paramref name="rows"/> rows.</summary>
    public void Reset(int rows)
    {
        map = new Transform[Math.Max(0, rows) * Columns];
        colorMap = new SerializedDictionary<int, List<GridCell>>();
    }

    /// <summary>Records a block at its cell and appends the cell to its colour's list.</summary>
    public void Add(ColorElement block)
    {
        int index = Index(block.x, block.y);
        if (index >= 0 && index < map.Length)
            map[index] = block.Transform;
        if (!colorMap.TryGetValue(block.colorIndex, out var cells))
        {
            cells = new List<GridCell>();
            colorMap[block.colorIndex] = cells;
        }
        cells.Add(new GridCell(block.x, block.y));
    }
}
