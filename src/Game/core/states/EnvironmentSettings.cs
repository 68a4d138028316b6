using BrantelFramework;

namespace Game.Core;

/// <summary>What the start-up state sets about the environment: the mobile flag and the language data.</summary>
[Serializable]
public struct EnvironmentSettings
{
    public BoolVariable IsMobile;
    public LocalizationData LocalizationData;
}
