namespace BrantelFramework;

/// <summary>A shared text, saved in the string table under the asset's name when saving.</summary>
public class StringVariable : ScriptableVariable<string>
{
    public override void SaveValue() => Saver.SetString(Name, Value);

    public override bool TryLoadFromSaveSystem(out string value) => Saver.TryGetString(Name, out value);
}
