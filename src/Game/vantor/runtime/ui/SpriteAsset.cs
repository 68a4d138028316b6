using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>A picture the runtime loads by resource path.</summary>
    public sealed class SpriteAsset : ConfigAsset
    {
        public Sprite sprite;
    }
}
