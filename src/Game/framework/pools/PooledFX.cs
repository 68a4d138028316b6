using Engine;

namespace BrantelFramework;

/// <summary>An effect that returns itself to its pool when its particles stop.</summary>
public class PooledFX : SceneComponent, IParticleSystemStoppedHandler
{
    /// <summary>The effect's particles; set by the template (without one, the system on this object).</summary>
    internal ParticleSystem particle;

    /// <summary>The pool that holds this effect; set by the template (or by the pool that creates it).</summary>
    internal FXPool pool;

    protected override void Awake()
    {
        if (particle == null)
            particle = GetComponent<ParticleSystem>();
        if (particle != null)
            particle.StopAction = ParticleSystemStopAction.Callback;
        else
            Log.Warning("[PooledFX] '" + Name + "' has no particle system; it never returns to its pool");
    }

    /// <summary>The particle system's stop callback: hands the effect back to its pool.</summary>
    public void OnParticleSystemStopped()
    {
        if (pool != null)
            pool.Release(this);
    }
}
