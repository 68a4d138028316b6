/*
 * Holds one tutorial's switch; TutorialConfigParamsSE.IsNeedTutorial uses the first entry with a
 * matching tutorialType.
 */
namespace Game.Core;

/// <summary>Whether one tutorial runs.</summary>
[Serializable]
public class TutorialSE
{
    public TutorialType tutorialType;
    public string type_Debug = string.Empty;
    public bool useTutorial;
    public string customJsonParam = string.Empty;
}
