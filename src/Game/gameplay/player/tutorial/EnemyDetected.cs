using Engine;

namespace Game.Gameplay.Player;

/// <summary>The shoot tutorial's enemy detector on the player, switched on when a weapon is taken; the detection comes with the tutorial.</summary>
public class EnemyDetected : SceneComponent
{
}
