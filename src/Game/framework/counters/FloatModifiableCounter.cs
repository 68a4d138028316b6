using Engine;

namespace BrantelFramework;

/// <summary>Stand-in so the location descriptions can hold one; the modifiable-counter work replaces this file.</summary>
public class FloatModifiableCounter : ConfigAsset
{
}
