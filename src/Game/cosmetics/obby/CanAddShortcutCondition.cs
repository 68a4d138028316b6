using BrantelFramework;

namespace Game.Cosmetics.Obby;

/// <summary>Whether a shortcut may be offered: never here, so an offer guarded by it never shows.</summary>
public class CanAddShortcutCondition : ScriptableCondition
{
    internal BoolVariable isShortcutAdded;

    public override bool Get() => false;
}
