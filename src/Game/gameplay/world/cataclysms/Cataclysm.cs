namespace Game.Gameplay.World;

/// <summary>The cataclysms that cross a level; Ball has no cataclysm object of its own.</summary>
public enum Cataclysm : byte
{
    Tornado = 0,
    Tsunami = 1,
    Lava = 2,
    MrSoot = 3,
    Ball = 4,
}
