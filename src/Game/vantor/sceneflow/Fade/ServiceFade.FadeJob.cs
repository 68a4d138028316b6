/*
 * Animates the cover of a scene transition, either by the alpha of a canvas group or by the fill
 * amount of an image. A host steps MoveNext until it returns false, and a job ends through Finish
 * when its target is reached or through Interrupt when it is stopped early. Both ways set
 * IsFinished and empty the callback field before calling back, so a callback runs at most once.
 * Only Finish clears the service's static reference to the job, hides the cover and reports that
 * the screen is visible.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Vantor
{
    public sealed partial class ServiceFade
    {
        /// <summary>Moves the cover's alpha to its target at a constant speed in real time, then calls back once.</summary>
        public sealed class FadeJob : IEnumerator
        {
            /// <summary>Alpha units per real second.</summary>
            public float multiplier;
            public readonly float alpha;
            public readonly CanvasGroup target;
            public Action callback;
            public Routine job;
            bool started;

            public FadeJob(CanvasGroup target, float alpha, float duration, Action callback)
            {
                this.target = target;
                this.alpha = Mathf.Clamp01(alpha);
                this.callback = callback;
                // The speed is worked out from the alpha at construction, so a cover that is
                // already half way moves on from there.
                multiplier = Utils.CalcMultiplier(target.Alpha, this.alpha, duration);
            }

            internal bool IsFinished { get; private set; }

            public object Current => null;

            // The first step runs in the frame the fade was asked for and moves nothing: the fade takes its
            // whole duration from the next frame on.
            public bool MoveNext()
            {
                if (IsFinished) return false;
                // With no speed, no target or nothing left to move, the job finishes in this step
                // and leaves the alpha as it is.
                if (multiplier > 0f && target != null && target.Alpha != alpha)
                {
                    // With a multiplier of 2 and frames of 0.125 s a step is 0.25: going from 0 to
                    // 1, the first call moves nothing and the fifth reaches 1 and finishes.
                    // MoveTowards lands exactly on the target, which the exact comparisons here
                    // rely on.
                    if (started) target.Alpha = Mathf.MoveTowards(target.Alpha, alpha, multiplier * Time.UnscaledDeltaTime);
                    started = true;
                    if (target.Alpha != alpha) return true;
                }
                Finish();
                return false;
            }

            public void Reset() => throw new NotSupportedException();

            /// <summary>
            /// Ends the job where it stands: the alpha is not moved to its target, but the callback
            /// still runs, so whoever waits for the fade goes on.
            /// </summary>
            internal void Interrupt()
            {
                multiplier = 0f;
                IsFinished = true;
                CoroutineHandler.Stop(job);
                job = null;
                var pending = callback;
                callback = null;
                CallBack(pending);
            }

            void Finish()
            {
                IsFinished = true;
                // The reference is cleared only if it still points to this job, and before the
                // callback, so a fade started by the callback is not wiped out.
                if (fadeJob == this) fadeJob = null;
                job = null;
                // A target near 0 means uncovering, so the invisible cover is switched off.
                if (alpha < 0.01f && target != null)
                {
                    target.SceneObject.SetActive(false);
                    NotifyBecameFullyVisible();
                }
                var pending = callback;
                callback = null;
                CallBack(pending);
            }
        }

        /// <summary>
        /// Sweeps the radial cover to its target (at most 0.02 of a turn per frame), then, when covering,
        /// holds for half the duration before calling back once.
        /// </summary>
        public sealed class FadeJobFillAmount : IEnumerator
        {
            /// <summary>
            /// Caps the sweep after a slow frame: a full turn takes about 50 moving frames or more,
            /// however short the duration.
            /// </summary>
            const float MaxStepPerFrame = 0.02f;

            /// <summary>Fill units per real second.</summary>
            public float multiplier;
            public readonly float fill_amount;
            public readonly CanvasGroup target;
            public readonly Image image;
            public Action callback;
            public Routine job;
            public readonly float duration;
            /// <summary>Hold time accumulated, in real seconds.</summary>
            public float time;
            public readonly bool visible_loading_ui;
            bool started;
            bool loadingShown;

            public FadeJobFillAmount(CanvasGroup target, Image image, float fill_amount, float duration, Action callback, bool visible_loading_ui)
            {
                this.target = target;
                this.image = image;
                this.fill_amount = Mathf.Clamp01(fill_amount);
                this.duration = duration;
                this.callback = callback;
                this.visible_loading_ui = visible_loading_ui;
                // Without an image the multiplier stays 0, so MoveNext skips the sweep and only
                // the hold remains.
                if (image != null)
                {
                    image.SceneObject.SetActive(true);
                    // The sweep gets half of the duration; the other half is the hold in MoveNext.
                    multiplier = Utils.CalcMultiplier(image.FillAmount, this.fill_amount, duration * 0.5f);
                }
            }

            internal bool IsFinished { get; private set; }

            public object Current => null;

            public bool MoveNext()
            {
                if (IsFinished) return false;
                // The first call neither moves the image nor counts towards the hold, so a long
                // frame before the start does not shorten the effect.
                bool first = !started;
                started = true;
                if (multiplier > 0f && image != null && image.FillAmount != fill_amount)
                {
                    if (!first)
                    {
                        // With a multiplier of 2 and a frame of 0.05 s the step would be 0.1 and
                        // is cut to 0.02.
                        float step = MathF.Min(multiplier * Time.UnscaledDeltaTime, MaxStepPerFrame);
                        image.FillAmount = Mathf.MoveTowards(image.FillAmount, fill_amount, step);
                    }
                    if (image.FillAmount != fill_amount) return true;
                }
                // Reached once the sweep is done, and again on each frame of the hold, hence the
                // flag that shows the loading UI just once.
                if (visible_loading_ui && fill_amount > 0.5f && !loadingShown)
                {
                    loadingShown = true;
                    ShowLoadingUI();
                }
                // The frame that ends the sweep already counts towards the hold. With a duration
                // of 1 and frames of 0.125 s the time runs 0.125, 0.25, 0.375, 0.5, and the job
                // finishes on the fourth. A target of 0 has no hold.
                if (fill_amount > 0f && time < duration * 0.5f)
                {
                    if (!first) time += Time.UnscaledDeltaTime;
                    if (time < duration * 0.5f) return true;
                }
                Finish();
                return false;
            }

            public void Reset() => throw new NotSupportedException();

            /// <summary>
            /// Leaves the fill amount where it is and skips the rest of the hold, but still calls
            /// back.
            /// </summary>
            internal void Interrupt()
            {
                multiplier = 0f;
                IsFinished = true;
                CoroutineHandler.Stop(job);
                job = null;
                var pending = callback;
                callback = null;
                CallBack(pending);
            }

            void Finish()
            {
                IsFinished = true;
                // As in FadeJob, a newer job's reference is left alone and the field is free
                // before the callback runs.
                if (fadeJobFillAmount == this) fadeJobFillAmount = null;
                job = null;
                if (fill_amount < 0.01f)
                {
                    if (agent != null) agent.SceneObject.SetActive(false);
                    NotifyBecameFullyVisible();
                }
                var pending = callback;
                callback = null;
                CallBack(pending);
            }
        }
    }
}
