namespace BrantelFramework;

/// <summary>A shared 32-bit number, saved in the int table under the asset's name when saving.</summary>
public class IntVariable : ScriptableVariable<int>
{
    public override void SaveValue() => Saver.SetInt(Name, Value);

    public override bool TryLoadFromSaveSystem(out int value) => Saver.TryGetInt(Name, out value);

    protected override int Difference(int newValue, int oldValue) => unchecked(newValue - oldValue);
}
