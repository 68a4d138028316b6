namespace Game.Core;

/// <summary>The free-play locations the main menu may offer.</summary>
public enum SceneType
{
    Prison = 0,
    MountainBalls = 1,
    Room = 2,
}
