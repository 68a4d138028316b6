using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared booster; never saved, starts from its default.</summary>
public class BoosterVariable : ScriptableVariable<Booster>
{
}
