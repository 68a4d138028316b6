using Engine;
using Engine.UI;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The colour and face picture of every character kind, and the material every part on the ground copies.</summary>
public class BodyColorStaticData : ConfigAsset
{
    public SerializableDictionary<BodyType, Color> BodyColors { get; internal set; } = new();

    public SerializableDictionary<BodyType, Sprite> Sprites { get; internal set; } = new();

    public Material BodyPartOnGroundMaterial { get; internal set; }
}
