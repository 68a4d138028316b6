namespace BrantelFramework;

/// <summary>A shared flag, saved in the bool table under the asset's name when saving.</summary>
public class BoolVariable : ScriptableVariable<bool>
{
    public override void SaveValue() => Saver.SetBool(Name, Value);

    public override bool TryLoadFromSaveSystem(out bool value) => Saver.TryGetBool(Name, out value);
}
