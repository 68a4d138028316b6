namespace BrantelFramework;

/// <summary>Kept for content that refers to it; does nothing.</summary>
public class EnableAimingIndicatorPanelAction : BoolScriptableAction
{
    public override void Invoke()
    {
    }
}
