using Engine;
using Game.Gameplay.Player;

namespace Game.UI;

/// <summary>One character offered by the character-select window: its kind and the model its preview shows.</summary>
public class CharacterSetup : ConfigAsset
{
    public BodyType BodyType;
    public Template CharacterPrefab;
    public bool IsFree;

    /// <summary>Every offered character can be picked.</summary>
    public bool IsAvailable => true;
}
