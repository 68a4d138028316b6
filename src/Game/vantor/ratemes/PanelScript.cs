/*
 * OnEnable starts the fade, registers the view and turns the sound on; OnDisable undoes all three,
 * so the dialogue can be shown repeatedly.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>The rate-me dialogue's root: its backdrop fades in, it takes its place among the ordered views and speaks the prompt.</summary>
    public sealed class PanelScript : SceneComponent, IOrderedView
    {
        public const float target_alpha = 0.3921569f;
        public const float fadeSeconds = 1f;

        public int order;
        public Image background;
        Routine fade;

        protected override void Awake()
        {
            if (background == null) background = GetComponent<Image>();
        }

        protected override void OnEnable()
        {
            if (background != null)
            {
                // Made transparent before the routine starts, so the backdrop does not flash at
                // its previous alpha.
                SetAlpha(0f);
                fade = CoroutineHandler.Start(new DoSmoothInstruction(0f, target_alpha, fadeSeconds, SetAlpha), false);
            }
            OrderedViewsManager.AddView(this, order);
            RateMeModule.PlaySound(true);
        }

        protected override void OnDisable()
        {
            // A fade cut short must end here, or it would go on writing alpha and compete with the
            // one started by the next OnEnable.
            if (fade != null) CoroutineHandler.Stop(fade);
            fade = null;
            RateMeModule.PlaySound(false);
            OrderedViewsManager.RemoveView(this);
        }

        /// <summary>
        /// Hides by scale rather than by deactivating, which would run OnDisable and take the view
        /// out of the ordering.
        /// </summary>
        public void OnVisibilityChanged(bool visible) => Transform.LocalScale = visible ? Vector3.One : Vector3.Zero;

        void SetAlpha(float alpha)
        {
            if (background == null) return;
            var c = background.Color;
            background.Color = new Color(c.R, c.G, c.B, alpha);
        }
    }
}
