using Engine;

namespace Game.Core;

/// <summary>The music of one game mode.</summary>
[Serializable]
public class SceneMusicEntry
{
    public SceneId SceneId;
    public AudioClip Clip;
}
