using Engine;

namespace Game.Gameplay.Player;

/// <summary>The player character's controller; gameplay events name the player by it.</summary>
public class PlayerController : SceneComponent
{
    // Set by the player's template.
    internal Body body;

    public Body Body => body;
}
