/*
 * Builds two rating panels in code, a five-star panel and a review question, and registers both as
 * templates together with the timer asset for the review question. Both builders start from a
 * stretched root without a parent, call Body for the fade, box and title, add their own controls,
 * and assign these to the panel component's fields. Each root is returned inactive, so a panel
 * stays hidden until something activates it.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Services;
using Timer = BrantelFramework.Timer;

namespace Game.Content
{
    /// <summary>
    /// The framework's two rating panels, opened over the main canvas: the five-star rate-me panel and the
    /// review question, with the timer that spaces the questions.
    /// </summary>
    public static class RateMePanelTemplates
    {
        public const string RateMePanelName = "RateMePanel";
        public const string ReviewPopupName = "PlayerReviewPopup";
        public const string ReviewTimerPath = "Framework/Timers/RequestReviewTimer";
        public const string PanelStarName = "PanelStar";
        public const string ApplyName = "PanelApply";
        public const string PanelCloseName = "PanelClose";
        public const string ReviewOkName = "ReviewOk";
        public const string ReviewCloseName = "ReviewClose";

        /// <summary>Ten minutes of play between two review questions.</summary>
        public const float ReviewTimerSeconds = 600f;

        static readonly Engine.Color StarOn = new(1f, 0.8f, 0.2f);
        static readonly Engine.Color StarOff = new(0.4f, 0.42f, 0.5f);

        public static void Register()
        {
            Templates.Register(RateMePanelName, BuildRateMePanel);
            Templates.Register(ReviewPopupName, BuildReviewPopup);
            Resources.Register(ReviewTimerPath, () =>
            {
                var timer = ConfigAsset.Create<Timer>("RequestReviewTimer");
                // Both values get the same 600 seconds, so the default and the current cooldown
                // agree on a newly created timer.
                timer.defaultCooldown = ReviewTimerSeconds;
                timer.cooldown = ReviewTimerSeconds;
                // Marks the timer as saved, so the spacing between questions is not meant to start
                // over with each session.
                timer.saving = true;
                return timer;
            });
        }

        /// <summary>
        /// Shared frame of both panels. The fade is created first so that the box is drawn over it.
        /// The title hangs 50 units below the top edge whatever the height: y is 120 for a height
        /// of 340 and 100 for 300. Callers place their controls relative to the returned body's
        /// centre.
        /// </summary>
        static RectTransform Body(SceneObject root, string title, float height)
        {
            DialogUi.Stretch("Fade", root.Transform).AddComponent<Image>().Color = new Engine.Color(0f, 0f, 0f, 0.5f);
            var body = DialogUi.Element("Body", root.Transform, Vector2.Zero, new Vector2(600f, height));
            var image = body.AddComponent<Image>();
            image.Sprite = Sprite.Rounded(22f);
            image.Color = DialogUi.BodyColor;
            DialogUi.Text("Title", body.Transform, new Vector2(0f, height / 2f - 50f), new Vector2(560f, 60f), 32, title);
            return body;
        }

        static SceneObject BuildRateMePanel()
        {
            var root = DialogUi.Stretch(RateMePanelName, null).SceneObject;
            var panel = root.AddComponent<RateMePanel>();
            var body = Body(root, "How do you like the game?", 340f);
            for (int i = 1; i <= 5; i++)
            {
                // The offset is counted from the third star, giving x from -192 to 192 in steps of
                // 96, with 16 units between stars.
                var starRt = DialogUi.Element(PanelStarName + i, body.Transform, new Vector2((i - 3) * 96f, 20f), new Vector2(80f, 80f));
                // An invisible surface for the button: both icons below have RaycastTarget off, so
                // this image is what receives the press.
                starRt.AddComponent<Image>().Color = new Engine.Color(1f, 1f, 1f, 0f);
                var button = starRt.AddComponent<Button>();
                var active = DialogUi.Element("Active", starRt.Transform, Vector2.Zero, new Vector2(80f, 80f)).AddComponent<Image>();
                active.Sprite = Sprite.Icon("star");
                active.Color = StarOn;
                active.RaycastTarget = false;
                // The lit and unlit icons lie exactly on top of each other, and RateMeStar gets
                // both objects so it can swap them. The lit one is switched off below, so a new
                // panel shows five unlit stars.
                var inactive = DialogUi.Element("Inactive", starRt.Transform, Vector2.Zero, new Vector2(80f, 80f)).AddComponent<Image>();
                inactive.Sprite = Sprite.Icon("star");
                inactive.Color = StarOff;
                inactive.RaycastTarget = false;
                active.SceneObject.SetActive(false);
                var star = starRt.AddComponent<RateMeStar>();
                star.button = button;
                star.activeImage = active.SceneObject;
                star.inactiveImage = inactive.SceneObject;
                // Added from left to right, so list index 0 is star 1. Keep this order if the
                // position in the list is used as the rating.
                panel.stars.Add(star);
            }
            var apply = DialogUi.Button(ApplyName, body.Transform, new Vector2(0f, -110f), new Vector2(220f, 64f), "APPLY", Engine.Color.White);
            // The caption takes the box's colour to stand out against the white button.
            apply.SceneObject.GetComponentInChildren<Label>().Color = DialogUi.BodyColor;
            var applyButton = apply.AddComponent<RateMeApplyButton>();
            applyButton.button = apply;
            // The apply component gets the button's own image as well as the button, so it can
            // change the look along with the behaviour.
            applyButton.applyImage = apply.GetComponent<Image>();
            panel.applyButton = applyButton;
            panel.closeButton = DialogUi.Button(PanelCloseName, body.Transform, new Vector2(265f, 135f), new Vector2(52f, 52f), "X", DialogUi.CancelColor);
            // Done last, once every reference is in place.
            root.SetActive(false);
            return root;
        }

        /// <summary>
        /// Unlike the star panel it needs only two buttons, handed straight to the popup component.
        /// They are 190 wide and centred at -110 and 110, so 30 units separate them.
        /// </summary>
        static SceneObject BuildReviewPopup()
        {
            var root = DialogUi.Stretch(ReviewPopupName, null).SceneObject;
            var popup = root.AddComponent<PlayerReviewPopup>();
            var body = Body(root, "Enjoying the game?", 300f);
            DialogUi.Text("Message", body.Transform, new Vector2(0f, 10f), new Vector2(540f, 80f), 26, "A review in the store helps us a lot.");
            popup.okButton = DialogUi.Button(ReviewOkName, body.Transform, new Vector2(-110f, -95f), new Vector2(190f, 64f), "REVIEW", DialogUi.AcceptColor);
            popup.closeButton = DialogUi.Button(ReviewCloseName, body.Transform, new Vector2(110f, -95f), new Vector2(190f, 64f), "LATER", DialogUi.CancelColor);
            root.SetActive(false);
            return root;
        }
    }
}
