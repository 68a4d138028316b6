namespace Game.Core;

/// <summary>Record of the remote key GameScenesConfig: the locations the main menu shows.</summary>
[Serializable]
public class GameScenesConfig
{
    public string version = string.Empty;
    public List<SceneConfig> scenes = new();
}
