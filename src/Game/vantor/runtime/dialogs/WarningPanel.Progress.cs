using System.Collections;
using System.Numerics;
using Engine;

namespace Vantor
{
    public partial class WarningPanel
    {
        /// <summary>An indicator that fills and empties every 2 s, optionally spinning, until a progress is set.</summary>
        public WarningPanel SetEndlessProgress(bool with_rotation)
        {
            if (is_empty_template || endless_process_enabled || process_indicator == null) return this;
            process_indicator.SceneObject.SetActive(true);
            if (with_rotation) process_indicator.SceneObject.AddComponent<EndlessRotation>();
            if (SceneObject.ActiveInHierarchy) StartRoutine(EndlessFill());
            endless_process_enabled = true;
            return this;
        }

        /// <summary>Shows <paramref name="percent"/> (0..1) in place of an endless progress.</summary>
        public void SetProgress(float percent)
        {
            if (is_empty_template) return;
            try
            {
                StopEndlessProgress();
                process_indicator.SceneObject.SetActive(true);
                process_indicator.FillAmount = percent;
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Warning Panel progress");
            }
        }

        public void HideProgressIndicator()
        {
            if (is_empty_template || process_indicator == null) return;
            StopEndlessProgress();
            process_indicator.SceneObject.SetActive(false);
        }

        /// <summary>The picture's alpha swings between full and a quarter, one way a second, without end.</summary>
        public void SetEndlessImageBlinking()
        {
            if (is_empty_template || !SceneObject.ActiveInHierarchy) return;
            float alpha = image.Color.A;
            var blink = new DoSmoothInstruction(alpha, alpha == 1f ? 0.25f : 1f, 1f, SetImageAlpha).SetUnscaleTime(true).SetLoop(-1, true);
            StartRoutine(blink);
        }

        void SetImageAlpha(float alpha) => image.Color = image.Color with { A = alpha };

        void StopEndlessProgress()
        {
            var rotation = process_indicator.GetComponent<EndlessRotation>();
            if (rotation != null) EngineObject.Destroy(rotation);
            StopAllRoutines();
            endless_process_enabled = false;
        }

        // A triangle wave of real time: empty to full and back every 2 s. The indicator turns over at each
        // end so the fill seems to run on round the ring.
        IEnumerator EndlessFill()
        {
            while (true)
            {
                float t = Time.RealtimeSinceStartup;
                float fill = 1f - MathF.Abs(t % 2f - 1f);
                process_indicator.FillAmount = fill;
                if (fill < 0.01f || fill > 0.99f)
                {
                    var scale = process_indicator.Transform.LocalScale;
                    process_indicator.Transform.LocalScale = new Vector3(-scale.X, 1f, 1f);
                }
                yield return null;
            }
        }
    }
}
