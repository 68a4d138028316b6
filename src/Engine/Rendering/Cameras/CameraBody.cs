namespace Engine;

/// <summary>Places a virtual camera (position, sometimes rotation) relative to its follow target.</summary>
public abstract class CameraBody
{
    /// <summary>Moves <paramref name="state"/>; <paramref name="deltaTime"/> is negative when the camera must snap.</summary>
    public abstract void Apply(VirtualCamera camera, ref CameraState state, float deltaTime);
}
