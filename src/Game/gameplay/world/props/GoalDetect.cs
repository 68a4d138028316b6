using Engine;

namespace Game.Gameplay.World;

/// <summary>A goal mouth: a ball going in sets off its effects.</summary>
public class GoalDetect : SceneComponent
{
    // Set by the level.
    internal ParticleSystem[] goalEffects = Array.Empty<ParticleSystem>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null || !other.SceneObject.CompareTag(SoccerBall.BallTag))
            return;
        for (int i = 0; i < goalEffects.Length; i++)
        {
            if (goalEffects[i] != null)
                goalEffects[i].Play();
        }
    }
}
