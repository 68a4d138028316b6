namespace Game.Scripts.Infrastructure.Data;

/// <summary>The corral world's settings and the scene its boot loads.</summary>
public class GameData
{
    public string SceneName = "GameScene";
    public bool Sound = true;
    public bool Music = true;
    public bool Vibro = true;
    public int CountScene;
}
