using System.Collections;
using Engine;
using Engine.UI;

namespace Vantor
{
    public static partial class Utils
    {
        /// <summary>
        /// Where the main camera's aspect ratio sits between two bounds, as 0..1 (0 without a main camera).
        /// Equal bounds give 0, since there is no span to map into.
        /// </summary>
        public static float GetAspectDelta(float min_aspect, float max_aspect)
        {
            var camera = Camera.Main;
            if (camera == null) return 0f;
            float lo = MathF.Min(min_aspect, max_aspect);
            float hi = MathF.Max(min_aspect, max_aspect);
            if (hi <= 0f || hi - lo < 1e-6f) return 0f;
            float clamped = Math.Clamp(camera.Aspect, lo, hi);
            return (clamped / hi - lo / hi) / (1f - lo / hi);
        }

        /// <summary>Length in seconds of the first clip of that name in the animator's controller; 0 and an error when missing.</summary>
        public static float GetClipLength(Animator animator, string clipName)
        {
            var controller = animator != null ? animator.RuntimeAnimatorController : null;
            if (controller != null)
            {
                foreach (var state in controller.States)
                    if (state.Motion != null && state.Motion.Name == clipName) return state.Motion.Length;
            }
            VantorDebug.Game.Error($"Animation clip '{clipName}' not found on '{(animator != null ? animator.Name : "no animator")}'");
            return 0f;
        }

        /// <summary>Fades a UI group's opacity to <paramref name="target"/> over unscaled time, toggling its object at the ends.</summary>
        public static IEnumerator FadeAction(CanvasGroup group, float target, float duration, Action callback, bool toggle_object)
        {
            target = Math.Clamp(target, 0f, 1f);
            if (target > 0.99f && toggle_object) group.SceneObject.SetActive(true);
            if (duration <= 0f)
            {
                group.Alpha = target;
            }
            else
            {
                float speed = MathF.Abs(target - group.Alpha) / duration;
                while (group.Alpha != target)
                {
                    group.Alpha = Mathf.MoveTowards(group.Alpha, target, speed * Time.UnscaledDeltaTime);
                    yield return null;
                }
            }
            if (toggle_object && target < 0.01f) group.SceneObject.SetActive(false);
            callback?.Invoke();
        }
    }
}
