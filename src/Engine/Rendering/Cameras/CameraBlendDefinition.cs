namespace Engine;

/// <summary>How a brain moves from one live virtual camera to the next.</summary>
public record struct CameraBlendDefinition(CameraBlendStyle Style, float Time)
{
    public static readonly CameraBlendDefinition Default = new(CameraBlendStyle.EaseInOut, 2f);

    internal float Ease(float t)
    {
        t = Mathf.Clamp01(t);
        return Style == CameraBlendStyle.EaseInOut ? t * t * (3f - 2f * t) : t;
    }
}
