using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared skin slot; never saved, starts from its default.</summary>
public class FunnySkinTypeVariable : ScriptableVariable<FunnySkinType>
{
}
