using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared list of skins. Its content is not saved: a saving one starts empty at each load, any other from its default list.</summary>
public class FunnySkinListVariable : ScriptableVariable<List<FunnySkin>>
{
    public override bool TryLoadFromSaveSystem(out List<FunnySkin> value)
    {
        value = new List<FunnySkin>();
        return true;
    }
}
