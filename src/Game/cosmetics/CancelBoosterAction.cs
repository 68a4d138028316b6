using BrantelFramework;

namespace Game.Cosmetics;

/// <summary>Ends a booster early; a booster that is not running is left alone.</summary>
public class CancelBoosterAction : VoidScriptableAction
{
    // Set by the asset's data.
    internal Booster booster;

    public override void Invoke() => booster.Cancel();
}
