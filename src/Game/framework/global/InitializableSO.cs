using Engine;

namespace BrantelFramework;

/// <summary>A configuration asset that is initialised once at start-up.</summary>
public abstract class InitializableSO : ConfigAsset
{
    public virtual void Init()
    {
    }
}
