using Engine;

namespace Game.Cosmetics;

/// <summary>A skin case.</summary>
public class Case : ConfigAsset
{
}
