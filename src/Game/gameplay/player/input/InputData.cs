using Engine;

namespace BrantelFramework;

/// <summary>The named input actions exchanged between input producers and consumers.</summary>
public class InputData : ConfigAsset
{
}
