using BrantelFramework;

namespace Game.Cosmetics.Skins;

/// <summary>Skins unlocked and not yet shown. Never saved: every run starts with an empty queue.</summary>
public class SkinQueueVariable : ScriptableVariable<Queue<Skin>>
{
    public override bool TryLoadFromSaveSystem(out Queue<Skin> value)
    {
        value = new Queue<Skin>();
        return true;
    }

    public override void Load()
    {
        _value = new Queue<Skin>();
        OnValueChanged?.Invoke();
    }
}
