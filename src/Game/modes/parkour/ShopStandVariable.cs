using BrantelFramework;

namespace Game.Modes.Parkour;

/// <summary>The shop stand the player stands at, if any. A scene object, so never saved: every run starts with none.</summary>
public class ShopStandVariable : ScriptableVariable<ShopStand>
{
    public override void SaveValue()
    {
    }

    public override bool TryLoadFromSaveSystem(out ShopStand value)
    {
        value = null;
        return false;
    }
}
