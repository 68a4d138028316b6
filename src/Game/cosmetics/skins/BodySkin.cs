/*
 * Points the inherited Write at the body through the three BODY_ values.
 */
using Engine;

namespace Game.Cosmetics.Skins;

public class BodySkin : TextureSkin
{
    public override void ApplySkin(Material material) => Write(material, BODY_TEXTURE, BODY_REPLACE_RANGE, BODY_REPLACE_FUZZINESS);
}
