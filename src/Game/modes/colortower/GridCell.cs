namespace Game.Modes.ColorTower;

/// <summary>A cell of the bots' map: column and row.</summary>
public readonly record struct GridCell(int x, int y);
