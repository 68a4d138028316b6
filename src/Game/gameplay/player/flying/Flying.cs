using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// Vehicle flight of the player. The death handling reads whether the player flies and the death panel
/// switches flight off; the flight itself comes with the vehicles of the inventory bar.
/// </summary>
public class Flying : SceneComponent
{
    public bool IsFlying { get; private set; }

    public void DisableFlying() => IsFlying = false;
}
