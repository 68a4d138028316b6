using Engine;

namespace Game.Scripts.Player;

/// <summary>A puff under the feet for each jump and landing, and the trail behind a sprint.</summary>
public class CharacterInputEffects : SceneComponent
{
    public ParticleSystem _jumpParticles;
    public TrailRenderer _sprintTrail;

    public void ExecuteJumpEffect() => _jumpParticles.Play();

    public void SetActiveSprintEffect(bool active)
    {
        if (_sprintTrail.Enabled != active) _sprintTrail.Enabled = active;
    }
}
