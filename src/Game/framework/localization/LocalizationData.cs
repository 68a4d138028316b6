using Engine;

namespace BrantelFramework;

/// <summary>The framework's languages and the current one.</summary>
public class LocalizationData : ConfigAsset
{
}
