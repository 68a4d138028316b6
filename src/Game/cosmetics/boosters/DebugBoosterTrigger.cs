using Engine;

namespace Game.Cosmetics.Boosters;

/// <summary>
/// A pad that offers its booster's popup to whatever walks in. With <c>colliderTag</c> set only colliders
/// of that tag count: in a world with bots running about, a bot stepping on it must not open the player's popup.
/// </summary>
public class DebugBoosterTrigger : SceneComponent
{
    // Set by the template.
    internal RewardedBooster booster;
    internal string colliderTag;

    protected override void OnTriggerEnter(Collider other)
    {
        if (booster == null || other == null)
            return;
        if (!string.IsNullOrEmpty(colliderTag) && !other.SceneObject.CompareTag(colliderTag))
            return;
        booster.OpenPopup();
    }
}
