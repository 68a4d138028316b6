using Engine;

namespace Game.Core;

/// <summary>A one-shot effect that switches its object off once its particles are done, ready to be played again.</summary>
public class FXController : SceneComponent, IParticleSystemStoppedHandler
{
    public ParticleSystem particle;

    protected override void Awake()
    {
        if (particle != null)
            particle.StopAction = ParticleSystemStopAction.Callback;
    }

    public void OnParticleSystemStopped() => SceneObject.SetActive(false);
}
