/*
 * Chooses between an instant switch and an eased or linear blend.
 */
namespace Engine;

public enum CameraBlendStyle
{
    Cut,
    EaseInOut,
    Linear,
}
