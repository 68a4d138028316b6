using Engine;

namespace Game.Gameplay.World;

/// <summary>Marks a spot the bots wander to before the first light; it does nothing at run time.</summary>
public sealed class BotMovePoint : SceneComponent
{
}
