using System.Numerics;

namespace Engine;

/// <summary>Where a virtual camera puts the real camera: pose and lens.</summary>
public record struct CameraState(Vector3 Position, Quaternion Rotation, LensSettings Lens)
{
    public static CameraState Lerp(in CameraState a, in CameraState b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        LensSettings.Lerp(a.Lens, b.Lens, t));
}
