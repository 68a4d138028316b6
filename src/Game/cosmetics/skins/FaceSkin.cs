/*
 * Points the inherited Write at the face through the three FACE_ values.
 */
using Engine;

namespace Game.Cosmetics.Skins;

public class FaceSkin : TextureSkin
{
    public override void ApplySkin(Material material) => Write(material, FACE_TEXTURE, FACE_REPLACE_RANGE, FACE_REPLACE_FUZZINESS);
}
