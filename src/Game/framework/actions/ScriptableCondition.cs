using Engine;

namespace BrantelFramework;

/// <summary>A configuration asset answering a yes/no question; combined with And and Or.</summary>
public abstract class ScriptableCondition : ConfigAsset
{
    public abstract bool Get();
}
