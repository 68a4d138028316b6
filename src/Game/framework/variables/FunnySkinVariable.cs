using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared skin; never saved, starts from its default.</summary>
public class FunnySkinVariable : ScriptableVariable<FunnySkin>
{
}
