namespace Game.Core;

/// <summary>Whether the main menu offers one location.</summary>
[Serializable]
public class SceneConfig
{
    public string name = string.Empty;
    public bool enabled;
}
