using System.Collections;
using Engine;
using Engine.UI;

namespace Vantor
{
    public partial class ServiceFade
    {
        /// <summary>
        /// What both fades share: a speed, the cover, one callback, the routine that runs the job, and the end
        /// of the job, reached (<see cref="Finish"/>) or cut short (<see cref="Interrupt"/>).
        /// </summary>
        public abstract class FadeJobBase : IEnumerator
        {
            /// <summary>Units of the faded value per real second.</summary>
            public float multiplier;
            public readonly CanvasGroup target;
            public Action callback;
            public Routine job;
            protected bool started;

            protected FadeJobBase(CanvasGroup target, Action callback)
            {
                this.target = target;
                this.callback = callback;
            }

            internal bool IsFinished { get; private set; }

            public object Current => null;

            public abstract bool MoveNext();

            public void Reset() => throw new NotSupportedException();

            internal void Interrupt()
            {
                multiplier = 0f;
                IsFinished = true;
                CoroutineHandler.Stop(job);
                job = null;
                CallBackOnce();
            }

            /// <summary>The job reached its target: its slot is freed, a cleared cover put away, then the callback runs.</summary>
            protected void Finish()
            {
                IsFinished = true;
                ReleaseSlot();
                job = null;
                if (Cleared)
                {
                    HideCover();
                    NotifyBecameFullyVisible();
                }
                CallBackOnce();
            }

            /// <summary>Frees the fader's slot for this kind of job, if this job still holds it.</summary>
            protected abstract void ReleaseSlot();

            /// <summary>True when the job ends on an uncovered screen.</summary>
            protected abstract bool Cleared { get; }

            protected abstract void HideCover();

            void CallBackOnce()
            {
                var pending = callback;
                callback = null;
                CallBack(pending);
            }
        }

        /// <summary>Moves the cover's alpha to its target at a constant speed in real time, then calls back once.</summary>
        public sealed class FadeJob : FadeJobBase
        {
            public readonly float alpha;

            public FadeJob(CanvasGroup target, float alpha, float duration, Action callback) : base(target, callback)
            {
                this.alpha = Mathf.Clamp01(alpha);
                multiplier = Utils.CalcMultiplier(target.Alpha, this.alpha, duration);
            }

            // The first step runs in the frame the fade was asked for and moves nothing: the fade takes its
            // whole duration from the next frame on.
            public override bool MoveNext()
            {
                if (IsFinished) return false;
                if (multiplier > 0f && target != null && target.Alpha != alpha)
                {
                    if (started) target.Alpha = Mathf.MoveTowards(target.Alpha, alpha, multiplier * Time.UnscaledDeltaTime);
                    started = true;
                    if (target.Alpha != alpha) return true;
                }
                Finish();
                return false;
            }

            protected override void ReleaseSlot()
            {
                if (fadeJob == this) fadeJob = null;
            }

            protected override bool Cleared => alpha < 0.01f && target != null;

            protected override void HideCover() => target.SceneObject.SetActive(false);
        }

        /// <summary>
        /// Sweeps the radial cover to its target (at most 0.02 of a turn per frame), then, when covering,
        /// holds for half the duration before calling back once.
        /// </summary>
        public sealed class FadeJobFillAmount : FadeJobBase
        {
            const float MaxStepPerFrame = 0.02f;

            public readonly float fill_amount;
            public readonly Image image;
            public readonly float duration;
            /// <summary>Hold time accumulated, in real seconds.</summary>
            public float time;
            public readonly bool visible_loading_ui;
            bool loadingShown;

            public FadeJobFillAmount(CanvasGroup target, Image image, float fill_amount, float duration, Action callback, bool visible_loading_ui)
                : base(target, callback)
            {
                this.image = image;
                this.fill_amount = Mathf.Clamp01(fill_amount);
                this.duration = duration;
                this.visible_loading_ui = visible_loading_ui;
                if (image != null)
                {
                    image.SceneObject.SetActive(true);
                    multiplier = Utils.CalcMultiplier(image.FillAmount, this.fill_amount, duration * 0.5f);
                }
            }

            public override bool MoveNext()
            {
                if (IsFinished) return false;
                bool first = !started;
                started = true;
                if (multiplier > 0f && image != null && image.FillAmount != fill_amount)
                {
                    if (!first)
                    {
                        float step = MathF.Min(multiplier * Time.UnscaledDeltaTime, MaxStepPerFrame);
                        image.FillAmount = Mathf.MoveTowards(image.FillAmount, fill_amount, step);
                    }
                    if (image.FillAmount != fill_amount) return true;
                }
                if (visible_loading_ui && fill_amount > 0.5f && !loadingShown)
                {
                    loadingShown = true;
                    ShowLoadingUI();
                }
                if (fill_amount > 0f && time < duration * 0.5f)
                {
                    if (!first) time += Time.UnscaledDeltaTime;
                    if (time < duration * 0.5f) return true;
                }
                Finish();
                return false;
            }

            protected override void ReleaseSlot()
            {
                if (fadeJobFillAmount == this) fadeJobFillAmount = null;
            }

            protected override bool Cleared => fill_amount < 0.01f;

            protected override void HideCover()
            {
                if (agent != null) agent.SceneObject.SetActive(false);
            }
        }
    }
}
