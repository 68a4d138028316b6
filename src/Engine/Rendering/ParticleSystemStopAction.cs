namespace Engine;

/// <summary>What a particle system does once it has stopped and its last particle has died.</summary>
public enum ParticleSystemStopAction
{
    None,
    /// <summary>Deactivates the system's object.</summary>
    Disable,
    /// <summary>Destroys the system's object.</summary>
    Destroy,
    /// <summary>Calls <see cref="IParticleSystemStoppedHandler"/> components on the system's object.</summary>
    Callback,
}
