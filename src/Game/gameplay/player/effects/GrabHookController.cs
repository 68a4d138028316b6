using Engine;

namespace Game.Gameplay.Player;

/// <summary>The grappling hook on the player.</summary>
public class GrabHookController : SceneComponent
{
}
