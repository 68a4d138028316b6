using Engine;

namespace Game.Core;

/// <summary>The lighting preset of each mode.</summary>
public class LightningConfigs : ConfigAsset
{
    public SerializableDictionary<SceneId, LightningSetup> LightningSetups = new();
}
