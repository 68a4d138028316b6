using Game.Cosmetics;

namespace BrantelFramework;

/// <summary>A shared queue of skins. Its content is not saved: a saving one starts empty at each load, any other from its default queue.</summary>
public class FunnySkinQueueVariable : ScriptableVariable<Queue<FunnySkin>>
{
    public override bool TryLoadFromSaveSystem(out Queue<FunnySkin> value)
    {
        value = new Queue<FunnySkin>();
        return true;
    }
}
