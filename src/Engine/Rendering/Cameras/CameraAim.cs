namespace Engine;

/// <summary>Turns a virtual camera (its rotation) towards its look-at target.</summary>
public abstract class CameraAim
{
    /// <summary>Turns <paramref name="state"/>; <paramref name="deltaTime"/> is negative when the camera must snap.</summary>
    public abstract void Apply(VirtualCamera camera, ref CameraState state, float deltaTime);
}
