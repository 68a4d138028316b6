using Engine;

namespace Game.Core;

/// <summary>An asset describing one ability under its identifier.</summary>
public abstract class AbilityDescription : ConfigAsset
{
    // Set by the asset's data.
    public AbilitiesIdentifier identifier;

    public virtual int Id => identifier.Id;

    public abstract IAbility GetAbility { get; }
}
