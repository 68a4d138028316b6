namespace Game.Gameplay.World;

/// <summary>The two lights of a Red-Green-Light round.</summary>
public enum Light : byte
{
    Red = 0,
    Green = 1,
}
