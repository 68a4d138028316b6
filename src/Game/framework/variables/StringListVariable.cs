namespace BrantelFramework;

/// <summary>A shared list of texts. Its content is not saved: a saving one starts empty at each load, any other from its default list.</summary>
public class StringListVariable : ScriptableVariable<List<string>>
{
    public override bool TryLoadFromSaveSystem(out List<string> value)
    {
        value = new List<string>();
        return true;
    }
}
