/*
 * Unlocks the assigned skin when invoked; the skin must be set.
 */
using BrantelFramework;

namespace Game.Cosmetics.Skins;

public class UnlockSkinScriptableAction : ScriptableAction
{
    public Skin skin;

    public override void Invoke() => skin.Unlock();
}
