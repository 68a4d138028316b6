using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>The character's skin colour; every colour is free, so it is always unlocked.</summary>
public class ColorSkin : Skin
{
    public const string MATERIAL_COLOR_ID = "_SkinColor";

    public Color color = Color.White;

    public override bool Unlocked => true;

    public override void ApplySkin(SkinApplicator applicator) => ApplySkin(applicator.Material);

    public void ApplySkin(Material material)
    {
        if (material != null)
            material.SetColor(MATERIAL_COLOR_ID, color);
    }
}
