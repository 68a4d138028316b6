using Engine;

namespace Game.Cosmetics.Skins;

/// <summary>
/// A picture for one region of the character material. Where the picture's alpha is below
/// <see cref="colorReplaceRange"/> the skin colour shows through; <see cref="colorReplaceFuzziness"/>
/// softens that edge.
/// </summary>
public abstract class TextureSkin : Skin
{
    public const string FACE_TEXTURE = "_FaceTexture";
    public const string FACE_REPLACE_RANGE = "_FaceReplaceRange";
    public const string FACE_REPLACE_FUZZINESS = "_FaceReplaceFuzziness";
    public const string BODY_TEXTURE = "_BodyTexture";
    public const string BODY_REPLACE_RANGE = "_BodyReplaceRange";
    public const string BODY_REPLACE_FUZZINESS = "_BodyReplaceFuzziness";
    public const string LEGS_TEXTURE = "_LegsTexture";
    public const string LEGS_REPLACE_RANGE = "_LegsReplaceRange";
    public const string LEGS_REPLACE_FUZZINESS = "_LegsReplaceFuzziness";

    public float colorReplaceRange = 0.1f;
    public float colorReplaceFuzziness;
    public Texture2D texture;

    public override void ApplySkin(SkinApplicator applicator) => ApplySkin(applicator.Material);

    public abstract void ApplySkin(Material material);

    protected void Write(Material material, string textureProperty, string rangeProperty, string fuzzinessProperty)
    {
        if (material == null)
            return;
        material.SetTexture(textureProperty, texture);
        material.SetFloat(rangeProperty, colorReplaceRange);
        material.SetFloat(fuzzinessProperty, colorReplaceFuzziness);
    }
}
