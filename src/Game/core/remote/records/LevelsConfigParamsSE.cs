namespace Game.Core;

/// <summary>Record of the level item; no key that code reads.</summary>
[Serializable]
public class LevelsConfigParamsSE
{
    public string version = string.Empty;
    public string appName = string.Empty;
    public LevelConfigSE[] levels = Array.Empty<LevelConfigSE>();

    /// <summary>The open flag of the first entry of <paramref name="level"/>; false and not found without one.</summary>
    public bool GetParamValue_LevelIsOpen(string level, out bool isOpen)
    {
        foreach (var entry in levels)
        {
            if (entry.levelId == level)
            {
                isOpen = entry.isOpen;
                return true;
            }
        }
        isOpen = false;
        return false;
    }
}
