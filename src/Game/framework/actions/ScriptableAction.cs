using Engine;

namespace BrantelFramework;

/// <summary>A configuration asset that does one thing when invoked; chained in content.</summary>
public abstract class ScriptableAction : ConfigAsset
{
    public abstract void Invoke();
}
