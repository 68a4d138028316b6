/*
 * Points the inherited Write at the legs through the three LEGS_ values.
 */
using Engine;

namespace Game.Cosmetics.Skins;

public class LegsSkin : TextureSkin
{
    public override void ApplySkin(Material material) => Write(material, LEGS_TEXTURE, LEGS_REPLACE_RANGE, LEGS_REPLACE_FUZZINESS);
}
