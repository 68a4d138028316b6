namespace BrantelFramework;

/// <summary>Resets the save through the game's saver.</summary>
public class ResetSaveAction : ScriptableAction
{
    public override void Invoke() => GlobalData.Instance.Saver.ResetSave();
}
