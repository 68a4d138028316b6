using Engine;

namespace Game.Services;

/// <summary>A level-design trigger volume kept for rewarded-ad placement; entering it does nothing yet.</summary>
public class DebugRewardedAdTrigger : SceneComponent
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}
