using Engine;
using Engine.UI;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The look of each character kind: its body colour and face sprite, and the material every ground part copies.</summary>
public class BodyColorStaticData : ConfigAsset
{
    public SerializableDictionary<BodyType, Color> BodyColors = new();
    public SerializableDictionary<BodyType, Sprite> Sprites = new();
    public Material BodyPartOnGroundMaterial;
}
