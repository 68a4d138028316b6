using BrantelFramework;

namespace Game.Cosmetics.Skins;

/// <summary>Equips one skin for good: worn and chosen.</summary>
public class ApplySkinScriptableAction : ScriptableAction
{
    public SkinApplicator applicator;
    public Skin skin;

    public override void Invoke()
    {
        applicator.SetSkin(skin.type, skin);
        applicator.SetSkinGUID(skin.type, skin.ID);
    }
}
