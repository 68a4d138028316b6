using Engine;

namespace Game.Gameplay.Player;

/// <summary>The main-mode tutorial; only the call the player makes is here so far.</summary>
public class TutorialSystem : SceneComponent
{
    /// <summary>Asks for the shoot tutorial's bot; it comes with the tutorial's own work.</summary>
    public virtual void TrySpawnTutorialBot()
    {
    }
}
