namespace BrantelFramework;

/// <summary>Writes the save file.</summary>
public class SaveAction : ScriptableAction
{
    public override void Invoke() => GlobalData.Instance.Saver.Save();
}
