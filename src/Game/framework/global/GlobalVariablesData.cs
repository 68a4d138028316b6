using Engine;

namespace BrantelFramework;

/// <summary>A list of the framework's shared assets (variables, channels) kept for the editor.</summary>
public class GlobalVariablesData : ConfigAsset
{
    internal List<ConfigAsset> list = new();

    public IReadOnlyList<ConfigAsset> List => list;

    public void AddVariable(ConfigAsset asset)
    {
        if (!list.Contains(asset))
            list.Add(asset);
    }

    public void RemoveVariable(ConfigAsset asset) => list.Remove(asset);
}
