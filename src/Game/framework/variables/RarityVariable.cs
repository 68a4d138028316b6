namespace BrantelFramework;

/// <summary>A shared rarity; never saved, starts from its default.</summary>
public class RarityVariable : ScriptableVariable<Rarity>
{
}
