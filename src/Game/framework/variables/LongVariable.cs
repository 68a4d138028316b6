namespace BrantelFramework;

/// <summary>A shared 64-bit number, saved in the long table under the asset's name when saving.</summary>
public class LongVariable : ScriptableVariable<long>
{
    public override void SaveValue() => Saver.SetLong(Name, Value);

    public override bool TryLoadFromSaveSystem(out long value) => Saver.TryGetLong(Name, out value);
}
