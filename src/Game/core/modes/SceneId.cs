namespace Game.Core;

/// <summary>The main game's modes; drives lighting, music, characters, level data and analytics.</summary>
public enum SceneId
{
    Phase1 = 0,
    Phase2 = 1,
    RedGreenLight = 2,
    BabyPhase = 3,
    MainMenu = 4,
    MountainBalls = 5,
    Prison = 6,
    Room = 7,
}
