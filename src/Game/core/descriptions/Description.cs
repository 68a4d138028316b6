using Engine;

namespace Game.Core;

/// <summary>An asset holding one description record.</summary>
public abstract class Description : ConfigAsset
{
    public abstract IDescription GetDescription();
}
