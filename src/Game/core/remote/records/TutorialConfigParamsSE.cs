namespace Game.Core;

/// <summary>Record of the remote key Tutorial.</summary>
[Serializable]
public class TutorialConfigParamsSE
{
    public string version = string.Empty;
    public string appName = string.Empty;
    public TutorialSE[] configs = Array.Empty<TutorialSE>();

    /// <summary>The switch of the first entry of <paramref name="type"/>; false when none is listed.</summary>
    public bool IsNeedTutorial(TutorialType type)
    {
        foreach (var config in configs)
        {
            if (config.tutorialType == type)
                return config.useTutorial;
        }
        return false;
    }
}
