namespace Game.Core;

/// <summary>The music of one game mode.</summary>
[Serializable]
public class SceneMusicEntry
{
}
