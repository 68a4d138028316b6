namespace BrantelFramework;

/// <summary>Kept for content that refers to it; does nothing.</summary>
public class TurnOffSticky : VoidScriptableAction
{
    public override void Invoke()
    {
    }
}
