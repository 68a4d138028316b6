/*
 * Slides a panel between a hidden and a shown position while turning an optional Rotator. Init
 * collects the toggles and sets the starting state; ShowMenu then flips sliderShown and starts one
 * routine for the position and one for the angle, both lasting sliderDeuration. isMoving spans the
 * move and is cleared by EndMove, which lets the next ShowMenu know whether routines must be
 * stopped first.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor.Localization
{
    /// <summary>
    /// A panel of language toggles that slides out along <see cref="slide_direction"/> and back. Opening it
    /// scrolls the list to the current language's toggle.
    /// </summary>
    public class SlidingPanel : SceneComponent
    {
        public bool default_hidden = true;
        public bool sliderShown;
        public bool isMoving;
        public RectTransform Slider;
        public RectTransform Rotator;
        public ScrollRect scroller;
        /// <summary>Set y = 1 to slide up or y = -1 to slide down.</summary>
        public Vector2 slide_direction = new Vector2(0f, -1f);
        public float sliderDeuration = 0.5f;
        public LangToggle[] children = Array.Empty<LangToggle>();

        protected override void Awake()
        {
            Slider = GetComponent<RectTransform>();
            if (scroller == null) scroller = GetComponentInChildren<ScrollRect>();
        }

        protected override void Start() => Init();

        public virtual void Init()
        {
            if (scroller != null && scroller.Content != null)
            {
                // The list is taken once here; toggles added to the content later are not searched
                // until Init runs again.
                children = scroller.Content.GetComponentsInChildren<LangToggle>();
            }
            else
            {
                VantorDebug.Localization.Warning("SlidingPanel have no ScrollRect in childrens");
            }
            if (Rotator != null) Rotator.Transform.LocalRotation = Quaternion.Identity;
            isMoving = false;
            sliderShown = !default_hidden;
            // Only the hidden state is placed; with default_hidden false the panel keeps the
            // position it was laid out with.
            if (default_hidden && Slider != null) Slider.AnchoredPosition = HiddenPosition;
        }

        Vector2 HiddenPosition => Vector2.Zero;

        /// <summary>
        /// The offset is the panel's own size times the direction: a 200 by 300 panel with
        /// direction (0, -1) goes to (0, -300). It is computed on each read, so a resized panel
        /// gets a fresh target.
        /// </summary>
        Vector2 ShownPosition
        {
            get
            {
                var size = Slider != null ? Slider.Rect.Size : Vector2.Zero;
                return new Vector2(size.X * slide_direction.X, size.Y * slide_direction.Y);
            }
        }

        /// <summary>Opens the panel when it is shut and shuts it when open, reversing a move from wherever it is.</summary>
        public void ShowMenu()
        {
            // Stops the old routines so that they don't write position and angle against the new
            // ones, which start from the current values.
            if (isMoving) StopAllRoutines();
            // Flipped before anything else, since the scroll, the angle and the target position
            // below all depend on the new state.
            sliderShown = !sliderShown;
            if (sliderShown && children.Length > 0)
            {
                int index = IndexOfCurrent();
                // The index is found now, but the scroll itself waits for the next frame.
                NextFrameCall.Add(() => ScrollTo(index));
            }
            isMoving = true;
            float angle = Rotator != null ? Rotator.Transform.LocalEulerAngles.Z : 0f;
            if (Rotator != null)
            {
                var rotator = Rotator;
                StartRoutine(new DoSmoothInstruction(angle, sliderShown ? 180f : 0f, sliderDeuration,
                    z => rotator.Transform.LocalEulerAngles = new Vector3(0f, 0f, z)).OnComplete(EndMove));
            }
            if (Slider != null)
            {
                var slider = Slider;
                var from = slider.AnchoredPosition;
                var to = sliderShown ? ShownPosition : HiddenPosition;
                StartRoutine(new DoSmoothInstruction(new Vector3(from, 0f), new Vector3(to, 0f), sliderDeuration,
                    p => slider.AnchoredPosition = new Vector2(p.X, p.Y)).OnComplete(EndMove));
            }
        }

        int IndexOfCurrent()
        {
            var current = Languages.GetLanguage();
            for (int i = 0; i < children.Length; i++)
            {
                if (children[i] != null && children[i].lang == current) return i;
            }
            return -1;
        }

        void ScrollTo(int index)
        {
            if (scroller == null) return;
            // Spreads the toggles evenly over 0 to 1: index 1 of 5 gives 0.25, so 0.75 on a
            // vertical list, where the first toggle maps to 1. Fewer than two toggles would divide
            // by zero or less, hence the fixed 1.
            float pos = children.Length < 2 ? 1f : (float)index / (children.Length - 1);
            if (scroller.Vertical) scroller.VerticalNormalizedPosition = 1f - pos;
            else scroller.HorizontalNormalizedPosition = pos;
        }

        void EndMove() => isMoving = false;
    }
}
