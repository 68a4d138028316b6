/*
 * Carries lens values through camera blending until CameraBrain copies them onto the Camera.
 */
namespace Engine;

/// <summary>The optical part of a camera a virtual camera drives.</summary>
public record struct LensSettings(float FieldOfView, float NearClipPlane, float FarClipPlane, bool Orthographic = false, float OrthographicSize = 5f)
{
    public static readonly LensSettings Default = new(60f, 0.1f, 5000f);

    /// <summary>
    /// The projection flag cannot be mixed, so it flips at t = 0.5; the numbers extrapolate if t
    /// leaves 0..1.
    /// </summary>
    public static LensSettings Lerp(LensSettings a, LensSettings b, float t) => new(
        Mathf.LerpUnclamped(a.FieldOfView, b.FieldOfView, t),
        Mathf.LerpUnclamped(a.NearClipPlane, b.NearClipPlane, t),
        Mathf.LerpUnclamped(a.FarClipPlane, b.FarClipPlane, t),
        t < 0.5f ? a.Orthographic : b.Orthographic,
        Mathf.LerpUnclamped(a.OrthographicSize, b.OrthographicSize, t));
}
