/*
 * Pairs a level id with its open flag; LevelsConfigParamsSE matches levelId case-sensitively.
 */
namespace Game.Core;

[Serializable]
public class LevelConfigSE
{
    public string levelId = string.Empty;
    public bool isOpen;
    public string customJsonParam = string.Empty;
}
