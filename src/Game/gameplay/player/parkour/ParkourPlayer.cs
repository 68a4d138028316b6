using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// The parkour course's player actor. The main mode only tells it about a respawn; its running, fall and
/// ticket handling come with the parkour course.
/// </summary>
public class ParkourPlayer : SceneComponent
{
    public int LastRespawnFrame { get; private set; } = -1;

    public void OnRespawned() => LastRespawnFrame = Time.FrameCount;
}
