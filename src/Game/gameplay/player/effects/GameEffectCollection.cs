using Engine;

namespace Game.Gameplay.Player;

/// <summary>The set of game effects offered in a round.</summary>
public class GameEffectCollection : ConfigAsset
{
}
