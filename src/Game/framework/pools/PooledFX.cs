using Engine;

namespace BrantelFramework;

/// <summary>An effect that returns itself to its pool when its particles stop.</summary>
public class PooledFX : SceneComponent
{
    /// <summary>The pool that holds this effect; set by the template (or by the pool that creates it).</summary>
    internal FXPool pool;

    /// <summary>The particle system's stop callback: hands the effect back to its pool.</summary>
    public void OnParticleSystemStopped()
    {
        if (pool != null)
            pool.Release(this);
    }
}
