using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of a rectangle transform count as tweens of its object's transform, so killing either reaches both.</summary>
internal static class TweenTargets
{
    public static object Normalize(object target) => target is RectTransform rt && !rt.IsDestroyed ? rt.Transform : target;

    /// <summary>The engine object whose destruction ends a tween of this target.</summary>
    public static EngineObject OwnerOf(object target) => target switch
    {
        Transform t => t.SceneObject,
        EngineObject o => o,
        _ => null,
    };
}
