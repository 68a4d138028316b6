using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared skin case; never saved, starts from its default.</summary>
public class CaseVariable : ScriptableVariable<Case>
{
}
