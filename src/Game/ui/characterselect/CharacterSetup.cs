using Engine;
using Game.Gameplay.Player;

namespace Game.UI;

/// <summary>One character offered by the character-select window.</summary>
[Serializable]
public class CharacterSetup
{
    public BodyType BodyType;
    public Template CharacterPrefab;
    public bool IsFree;
}
