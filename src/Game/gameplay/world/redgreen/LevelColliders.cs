using Engine;

namespace Game.Gameplay.World;

/// <summary>The collider across the start line that holds everybody back during the countdown.</summary>
public sealed class LevelColliders : SceneComponent
{
    // Set by the level template; active in the template.
    public BoxCollider mainPlayZoneBlockCollider;

    public void SetPlayZoneBlocked(bool isBlocked)
    {
        if (mainPlayZoneBlockCollider != null)
            mainPlayZoneBlockCollider.SceneObject.SetActive(isBlocked);
    }
}
