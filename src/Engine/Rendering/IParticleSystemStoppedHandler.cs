namespace Engine;

/// <summary>A component told when a particle system on its object with the callback stop action stops.</summary>
public interface IParticleSystemStoppedHandler
{
    void OnParticleSystemStopped();
}
