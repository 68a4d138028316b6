/*
 * Puts a full-size panel over the developer menu window, from which a tester can fire ad requests
 * and try a hole in a covering image. Open creates the panel if the window exists and has none
 * yet, then Build lays out its rows from top to bottom, passing a running height h along. The ad
 * buttons share one provider, looked up when the page is built, and report to one status line. The
 * static field initialised outlives the page, so reopening it does not start the same provider
 * again.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Services;
using Vantor;

namespace Game.Content
{
    /// <summary>
    /// The developer menu's framework page: interstitial, rewarded and smart requests through the provider
    /// "GAME_CONFIG" holds (nothing else in the game reaches it), a trip through the distribution scene, and
    /// a covered button whose cover lets presses through a hole. It opens over the menu and "Back" closes it.
    /// </summary>
    public static class FrameworkAdsPage
    {
        public const string Placement = "HiddenMenu";
        public const string StatusName = "FrameworkStatus";
        public const string HoleStatusName = "HoleStatus";
        public const string RewardGranted = "Simulated reward granted";
        public const string RewardFailed = "Rewarded failed";
        public const float textLabelHeight = 32f;
        public const float controlLineHeight = 75f;
        /// <summary>
        /// Covers both parts of the demo: a box of 220 - 40 = 180, then 40 for its status line (32)
        /// and the gap under it (8).
        /// </summary>
        public const float holeDemoHeight = 220f;

        // The provider is started on the first opening of the page; each run has its own provider asset.
        static AdsProvider initialised;

        public const string PageButtonName = "FrameworkAdsPage";
        public const string PageName = "FrameworkAdsPanel";

        /// <summary>The page opens over the menu from a button among the utilities, leaving the menu's own layout as it is.</summary>
        [HiddenMenuExtension(HiddenMenuExtension.Utility)]
        public static void AddPageButton(RectTransform row) =>
            CanvasConstructor.AddButton(row, "Framework ads", Open).SceneObject.Name = PageButtonName;

        /// <summary>
        /// Does nothing without a current window. The page is found by name under the window, so a
        /// second press while it is open adds no duplicate.
        /// </summary>
        public static void Open()
        {
            var window = HiddenInformation.HiddenWindow.current;
            if (window == null) return;
            var existing = window.baseTran.SceneObject.Transform.Find(PageName);
            if (!ReferenceEquals(existing, null)) return;
            var page = CanvasConstructor.AddObject(PageName, window.baseTran, out var pageRt);
            Fill(pageRt);
            // Full opacity keeps the menu underneath from showing through.
            page.AddComponent<Image>().Color = new Engine.Color(0.05f, 0.16f, 0.2f, 1f);
            Build(pageRt, page);
        }

        /// <summary>
        /// h is the distance from the top at which the next element goes; add an element's height
        /// after placing it, or the next one overlaps it. With the present sizes the button row is
        /// at 52, the status at 127, the hole demo at 169 and the Back row at 389.
        /// </summary>
        static void Build(RectTransform parent, SceneObject page)
        {
            float h = 20f;
            CanvasConstructor.AddText("- - - FRAMEWORK ADS - - -", parent, textLabelHeight, h).Color = Engine.Color.White;
            h += textLabelHeight;

            var provider = Provider();
            // Compares by reference, so a different provider object is started in its turn, while
            // the same one is skipped on later openings. This must come before the buttons can be
            // pressed.
            if (provider != null && !ReferenceEquals(initialised, provider))
            {
                initialised = provider;
                provider.Init();
            }

            var row = CanvasConstructor.AddHorizontal(parent, controlLineHeight, h);
            row.SceneObject.Name = "FrameworkScope";
            h += controlLineHeight;
            // With no provider the page still opens and says so here; the ad buttons then return
            // without doing anything.
            var status = CanvasConstructor.AddText(provider == null ? "No ads provider in the game configuration" : string.Empty, parent, textLabelHeight, h);
            status.SceneObject.Name = StatusName;
            status.Color = Engine.Color.White;
            h += textLabelHeight;

            // The menu may be gone by the time an ad closes.
            Action<string> say = text => { if (status != null) status.Text = text; };
            // The log entry is written even when the status line is already gone, so the reward
            // can still be confirmed from the log.
            Action granted = () =>
            {
                Log.Info("[FrameworkAdsPage] " + RewardGranted);
                say(RewardGranted);
            };
            Action failed = () => say(RewardFailed);

            CanvasConstructor.AddButton(row, "Interstitial", () =>
            {
                if (provider == null) return;
                provider.ShowInter(Placement, true);
                say("Interstitial requested");
            }).SceneObject.Name = "FrameworkInterstitial";
            CanvasConstructor.AddButton(row, "Rewarded", () =>
            {
                if (provider == null) return;
                // Set before the request, so that a callback which fires during ShowRewarded is
                // not overwritten by this text.
                say("Rewarded requested");
                provider.ShowRewarded(Placement, granted, failed);
            }).SceneObject.Name = "FrameworkRewarded";
            CanvasConstructor.AddButton(row, "Smart", () =>
            {
                if (provider == null) return;
                say("Smart requested");
                // No callbacks are passed, so the status line stays at "Smart requested" whatever
                // the outcome.
                provider.ShowSmart(Placement, false);
            }).SceneObject.Name = "FrameworkSmart";
            CanvasConstructor.AddButton(row, "Distribution scene", ToDistributionScene).SceneObject.Name = "DistributionScene";

            h = HoleDemo(parent, h + 10f);
            var back = CanvasConstructor.AddHorizontal(parent, controlLineHeight, h);
            // Everything Build made hangs under the page, so destroying that one object closes it
            // all and lets Open build a new one.
            CanvasConstructor.AddButton(back, "Back", () => EngineObject.Destroy(page)).SceneObject.Name = "FrameworkBack";
        }

        /// <summary>
        /// Gives null both when the configuration is not found and when it holds no provider; Build
        /// treats the two alike.
        /// </summary>
        static AdsProvider Provider()
        {
            var configuration = Resources.Load<GameConfiguration>(GlobalData.CONFIG_PATH);
            return configuration == null ? null : configuration.AdsProvider;
        }

        /// <summary>Leaves the menu as "Close" does, but for the distribution scene, which forwards to the main menu.</summary>
        public static void ToDistributionScene()
        {
            // The scene switch happens with or without a window; only the closing extensions need
            // one. They run while the window is still current, and clearing it afterwards makes
            // Open return early until a new window is set.
            var window = HiddenInformation.HiddenWindow.current;
            if (window != null) window.AttachExtensions(HiddenMenuExtension.OnClosed);
            HiddenInformation.HiddenWindow.current = null;
            Vantor.SceneLoader.SwitchToScene(Scenes.DistributionScene);
        }

        /// <summary>
        /// Takes the height to start at and returns the height below the demo, ready for the next
        /// row.
        /// </summary>
        static float HoleDemo(RectTransform parent, float h)
        {
            var demo = CanvasConstructor.AddObject("HoleDemo", parent, out var demoRt, new Vector4(0.1f, 1f, 0.9f, 1f), new Rect(0f, -h, 0f, holeDemoHeight - 40f), 0.5f, 1f);
            h += holeDemoHeight - 40f;
            var status = CanvasConstructor.AddText("Press inside and outside the hole", parent, textLabelHeight, h);
            status.SceneObject.Name = HoleStatusName;
            status.Color = Engine.Color.White;
            h += textLabelHeight + 8f;

            var target = CanvasConstructor.AddButton(demoRt, "Behind the cover", () => { if (status != null) status.Text = "The press reached the button behind"; });
            target.SceneObject.Name = "HoleTarget";
            Fill(target.GetComponent<RectTransform>());

            // Created after the target under the same parent, so it lies in front of the button
            // and would take each press if it had no hole.
            var cover = CanvasConstructor.AddObject("HoleCover", demoRt, out var coverRt);
            Fill(coverRt);
            cover.AddComponent<Image>().Color = new Engine.Color(0f, 0f, 0f, 0.8f);
            cover.AddComponent<Button>().OnClick.AddListener(() => { if (status != null) status.Text = "The cover took the press"; });

            CanvasConstructor.AddObject("Hole", coverRt, out var holeRt);
            holeRt.AnchorMin = holeRt.AnchorMax = new Vector2(0.5f, 0.5f);
            holeRt.SizeDelta = new Vector2(260f, 90f);
            var hole = holeRt.AddComponent<Image>();
            hole.Color = new Engine.Color(1f, 1f, 1f, 0.15f);
            // The tinted picture only marks the hole. As a raycast target it would catch the very
            // presses that are meant to pass through.
            hole.RaycastTarget = false;
            // The filter sits on the cover and is given the 260 by 90 rectangle, centred in it,
            // where the cover should not take presses.
            cover.AddComponent<UIMaskHoleRaycast>().holeRect = holeRt;
            return h;
        }

        /// <summary>
        /// Anchors at opposite corners with zero size and offset make the element follow its
        /// parent's size exactly.
        /// </summary>
        static void Fill(RectTransform rt)
        {
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
        }
    }
}
