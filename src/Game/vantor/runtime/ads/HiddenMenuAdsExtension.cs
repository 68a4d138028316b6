/*
 * Builds the ads page into the developer menu and keeps it in step with the ads layer until the
 * menu closes. OnCreateMenu makes the single instance and Build stacks rows downward, passing the
 * used height h from step to step and returning the total to the menu. Build then sets the
 * interstitial interval to 0 and subscribes the AdFormat objects to the advertisement events.
 * OnClosedMenu runs CleanUp, which restores the interval and takes the handlers off again. The
 * buttons act through AdsManager, and their results come back through those events.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Platform.Ads;
using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>
    /// The developer menu's ads page: a "Debug Ads" switch, a line of SDK facts, and a block that shows the
    /// full-screen formats on demand, switches and moves the banner, and reads each format's load and show
    /// status and last network. While it is open test interstitials are never held back by the interval.
    /// </summary>
    public sealed partial class HiddenMenuAdsExtension : CanvasConstructor
    {
        public const float textLabelHeight = 32f;
        public const float controlLineHeight = 75f;

        public static HiddenMenuAdsExtension instance;

        public RectTransform contentRect;
        public MediationManager adManager;
        public Toggle bannerDownToggle;
        /// <summary>
        /// Indexed by the number of the AdUnitType, so the three formats must have the values 0 to
        /// 2. A slot is null until Scope fills it.
        /// </summary>
        public readonly AdFormat[] adFormats = new AdFormat[3];
        /// <summary>
        /// Holds the interval in force before the page set it to 0; CleanUp writes it back.
        /// </summary>
        public int interstiitalInterval;
        /// <summary>
        /// One delegate shared by the methods that add and remove the handler.
        /// </summary>
        readonly Action onFullScreenAdClosed;
        /// <summary>
        /// One undo action per subscription or group of them. CleanUp runs the list, so a new
        /// subscription in Subscribe needs its own entry here.
        /// </summary>
        readonly List<Action> unsubscribe = new();

        HiddenMenuAdsExtension(RectTransform parent) : base("AdsPage", parent)
        {
            onFullScreenAdClosed = OnFullScreenAdClosed;
            baseTran.AnchorMin = Vector2.Zero;
            baseTran.AnchorMax = Vector2.One;
        }

        [HiddenMenuExtension(HiddenMenuExtension.Utility)]
        public static void AddDebugModeToggle(RectTransform parent) =>
            AddToggle(parent, "Debug Ads", MediationSdk.Settings.IsDebugMode, ToggleDebugMode).SceneObject.Name = "Debug Ads";

        /// <summary>
        /// Switches the game's own ads log and the SDK's debug mode together. The menu's toggle
        /// takes its starting state from the SDK setting alone.
        /// </summary>
        public static void ToggleDebugMode(object toggle, bool enabled)
        {
            VantorDebug.ADS.SetEnabled(enabled);
            MediationSdk.Settings.IsDebugMode = enabled;
        }

        [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, priority = 100)]
        public static void AddAdsInfo(System.Text.StringBuilder infoBuilder)
        {
            var s = MediationSdk.Settings;
            infoBuilder.Append(MediationSdk.ShortName).Append(": <b>").Append(MediationSdk.Version)
                .Append("</b>|Audience:<b>").Append(s.TaggedAudience)
                .Append("</b>|Inter delay:<b>").Append(s.InterstitialInterval)
                .Append("</b>|Banner refresh:<b>").Append(s.BannerRefreshInterval)
                .Append("</b>|Consent:<b>").Append(s.UserConsent)
                .Append("</b>\n");
        }

        /// <summary>
        /// Takes the height already used by the blocks above and returns the height including this
        /// one, so the next block can start there.
        /// </summary>
        [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, priority = -100)]
        public static float OnCreateMenu(RectTransform parent, float contentHeight)
        {
            instance = new HiddenMenuAdsExtension(parent);
            return instance.Build(parent, contentHeight);
        }

        [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
        public static void OnClosedMenu()
        {
            // Without a page there is nothing to undo, and a second close must not write the
            // interval back again.
            if (instance == null) return;
            instance.CleanUp();
            instance = null;
        }

        /// <summary>
        /// Rows start at h and each step adds its own height. From h = 0 the heading ends at 32,
        /// Interstitial at 149, Rewarded at 266, Banner at 458 and the debugger row at 533, which
        /// is returned. adManager and contentRect are set first because Scope, Subscribe and the
        /// scroll view adjustment read them.
        /// </summary>
        float Build(RectTransform parent, float h)
        {
            adManager = AdsManager.current;
            contentRect = parent;
            RefreshParentViewForBannerPosition(IsBottom(AdsManager.GetAdPos()));
            AddText("- - - ADS - - -", parent, textLabelHeight, h).Color = Engine.Color.White;
            h += textLabelHeight;
            h = Scope(AdUnitType.Interstitial, h);
            h = Scope(AdUnitType.Rewarded, h);
            h = Scope(AdUnitType.Banner, h);

            var row = AddHorizontal(parent, controlLineHeight, h);
            var managers = MediationSdk.Managers;
            for (int i = 0; i < managers.Count; i++)
            {
                // A lambda captures the loop variable itself, not its value. Without this copy,
                // with two managers both buttons would ask for index 2 after the loop ended.
                int index = i;
                AddButton(row, "Open Debugger " + i, () => OpenMediationDebugger(index)).SceneObject.Name = "Open Debugger " + i;
            }
            AddButton(row, "ValidateAd", MediationSdk.ValidateIntegration).SceneObject.Name = "ValidateAd";
            h += controlLineHeight;

            // Saved before the next line overwrites it; in the other order CleanUp would restore
            // 0.
            interstiitalInterval = (int)MediationSdk.Settings.InterstitialInterval;
            MediationSdk.Settings.InterstitialInterval = 0;
            Subscribe();
            return h;
        }

        /// <summary>
        /// Positions 3 to 5 are the bottom row. ChangeBannerSide relies on the same numbering, with
        /// each top position 3 below its bottom counterpart.
        /// </summary>
        static bool IsBottom(BannerPosition position) => (int)position > 2 && (int)position < 6;

        /// <summary>
        /// Lays out one format and returns the height below it. A full-screen format takes 75 + 42
        /// = 117; the banner has a second control row and takes 75 + 75 + 42 = 192.
        /// </summary>
        float Scope(AdUnitType type, float h)
        {
            var format = new AdFormat(type);
            // Stored before the widgets exist because UpdateLastInfo, called at the end, finds the
            // format through this array.
            adFormats[(int)type] = format;
            var row = AddHorizontal(contentRect, controlLineHeight, h);
            row.SceneObject.Name = format.Name + "Scope";
            if (type == AdUnitType.Banner)
                AddToggle(row, "Banner", AdsManager.GetBannerVisible(), (_, on) => OnToggledBanner(on)).SceneObject.Name = "Banner";
            else if (type == AdUnitType.Rewarded)
                AddButton(row, "Rewarded", OnShowRewarded).SceneObject.Name = "Rewarded";
            else
                AddButton(row, "Interstitial", OnShowInterstitial).SceneObject.Name = "Interstitial";
            format.adReadyInfo = WhiteText(row, format.Name + "Ready");
            format.adStatus = WhiteText(row, format.Name + "Status");
            h += controlLineHeight;

            if (type == AdUnitType.Banner)
            {
                var sides = AddHorizontal(contentRect, controlLineHeight, h);
                bannerDownToggle = AddToggle(sides, "Ad Bot|Top", IsBottom(AdsManager.GetAdPos()), (_, _) => ChangeBannerSide());
                bannerDownToggle.SceneObject.Name = "Ad Bot|Top";
                AddButton(sides, "Ad Left", MoveBannerLeft).SceneObject.Name = "Ad Left";
                AddButton(sides, "Ad Center", MoveBannerCenter).SceneObject.Name = "Ad Center";
                AddButton(sides, "Ad Right", MoveBannerRight).SceneObject.Name = "Ad Right";
                h += controlLineHeight;
            }

            format.lastAdNetwork = AddInputField(contentRect);
            format.lastAdNetwork.SceneObject.Name = "Last" + format.Name;
            format.lastAdNetwork.GetComponent<Image>().Color = new Engine.Color(190f / 255f, 200f / 255f, 200f / 255f, 1f);
            var rt = format.lastAdNetwork.GetComponent<RectTransform>();
            // Pivot and anchors sit on the top edge and span the full width, so a y of -h puts the
            // field's top exactly h below the top of the content.
            rt.Pivot = new Vector2(0.5f, 1f);
            rt.AnchorMin = new Vector2(0f, 1f);
            rt.AnchorMax = new Vector2(1f, 1f);
            rt.AnchoredPosition = new Vector2(0f, -h);
            rt.SizeDelta = new Vector2(0f, textLabelHeight);
            // The field's 32 plus a gap of 10.
            h += 42f;

            // The load events report only what happens after Subscribe, so an advertisement loaded
            // before the menu opened has to be asked for here.
            if (adManager != null && adManager.IsReadyAd(type)) format.adReadyInfo.Text = "Ready";
            UpdateLastInfo(type);
            return h;
        }

        static Label WhiteText(RectTransform row, string name)
        {
            var text = AddText(row, new Vector4(0f, 0f, 1f, 1f), new Rect(0f, 0f, 0f, 0f), 0.5f, 0.5f);
            text.SceneObject.Name = name;
            text.Color = Engine.Color.White;
            return text;
        }

        /// <summary>
        /// Connects the events to the formats, so Scope must have run for all three. Each handler
        /// is held in a local that both the add and the undo action use; writing a lambda anew in
        /// the undo would make a different delegate and remove nothing.
        /// </summary>
        void Subscribe()
        {
            var banner = adFormats[(int)AdUnitType.Banner];
            var inter = adFormats[(int)AdUnitType.Interstitial];
            var rewarded = adFormats[(int)AdUnitType.Rewarded];
            Action bShown = banner.OnShown, bClosed = banner.OnClosed;
            AdsManager.OnBannerShown += bShown; unsubscribe.Add(() => AdsManager.OnBannerShown -= bShown);
            AdsManager.OnBannerHidden += bClosed; unsubscribe.Add(() => AdsManager.OnBannerHidden -= bClosed);
            // The undo action captures this very view, so the handlers come off the object they
            // were put on even if AdsManager.bannerView has changed by then.
            var view = AdsManager.bannerView;
            if (view != null)
            {
                Action<AdView> loaded = _ => banner.OnLoaded();
                Action<AdView, string> failed = (_, e) => banner.OnLoadFailed(e);
                // Besides the status, an impression carries the network's name, which
                // OnBannerShown does not pass on.
                Action<AdView, AdImpression> impression = (_, i) => banner.OnShown(i);
                view.OnLoaded += loaded; view.OnFailed += failed; view.OnImpression += impression;
                unsubscribe.Add(() => { view.OnLoaded -= loaded; view.OnFailed -= failed; view.OnImpression -= impression; });
            }
            Action iShown = inter.OnShown, iClosed = inter.OnClosed, rShown = rewarded.OnShown, rDone = rewarded.OnCompleted, rClosed = rewarded.OnClosed;
            AdsManager.OnInterstitialShown += iShown; unsubscribe.Add(() => AdsManager.OnInterstitialShown -= iShown);
            AdsManager.OnInterstitialClosed += iClosed; unsubscribe.Add(() => AdsManager.OnInterstitialClosed -= iClosed);
            AdsManager.OnRewardedShown += rShown; unsubscribe.Add(() => AdsManager.OnRewardedShown -= rShown);
            AdsManager.OnRewardedComplete += rDone; unsubscribe.Add(() => AdsManager.OnRewardedComplete -= rDone);
            AdsManager.OnRewardedClosed += rClosed; unsubscribe.Add(() => AdsManager.OnRewardedClosed -= rClosed);
            var m = adManager;
            // Without a manager the page still follows shows and closes through AdsManager; only
            // load results and show failures go unreported.
            if (m == null) return;
            Action<string> iShowFail = inter.OnShowFailed, iLoadFail = inter.OnLoadFailed, rShowFail = rewarded.OnShowFailed, rLoadFail = rewarded.OnLoadFailed;
            Action iLoaded = inter.OnLoaded, rLoaded = rewarded.OnLoaded;
            m.OnInterstitialAdFailedToShow += iShowFail; m.OnInterstitialAdLoaded += iLoaded; m.OnInterstitialAdFailedToLoad += iLoadFail;
            m.OnRewardedAdFailedToShow += rShowFail; m.OnRewardedAdLoaded += rLoaded; m.OnRewardedAdFailedToLoad += rLoadFail;
            unsubscribe.Add(() =>
            {
                m.OnInterstitialAdFailedToShow -= iShowFail; m.OnInterstitialAdLoaded -= iLoaded; m.OnInterstitialAdFailedToLoad -= iLoadFail;
                m.OnRewardedAdFailedToShow -= rShowFail; m.OnRewardedAdLoaded -= rLoaded; m.OnRewardedAdFailedToLoad -= rLoadFail;
            });
        }

        /// <summary>
        /// Undoes what Build changed outside the page. The interstitial handler is removed
        /// separately because it is added on a button press, not in Subscribe, and is still
        /// attached if the menu closes before the advertisement does. Removing it when it is absent
        /// does nothing.
        /// </summary>
        void CleanUp()
        {
            MediationSdk.Settings.InterstitialInterval = interstiitalInterval;
            foreach (var undo in unsubscribe) undo();
            unsubscribe.Clear();
            AdsManager.OnInterstitialClosed -= onFullScreenAdClosed;
            AdsManager.ResetLastInterstitialTime();
            DelayedCallHandler.DelayedCallScaled(AdsManager.RefreshSmallBannerForCurrentScene, 1f, true);
        }

        /// <summary>
        /// Looks the method up by name at run time, so a manager without a public, parameterless
        /// TryOpenDebugger is passed over quietly.
        /// </summary>
        public void OpenMediationDebugger(int managerIndex)
        {
            var managers = MediationSdk.Managers;
            // The unsigned comparison rejects both ends at once: -1 becomes 4294967295, which is
            // above any count. The list is read anew, as it may differ from the one the buttons
            // were made for.
            if ((uint)managerIndex >= (uint)managers.Count) return;
            var manager = managers[managerIndex];
            var open = manager.GetType().GetMethod("TryOpenDebugger", Type.EmptyTypes);
            if (open != null) open.Invoke(manager, null);
        }

        /// <summary>Narrows the menu's scroll view to leave the banner's edge free.</summary>
        public void RefreshParentViewForBannerPosition(bool onBot)
        {
            var view = contentRect.SceneObject.Transform.Parent;
            if (ReferenceEquals(view, null)) return;
            var rt = view.SceneObject.GetComponent<RectTransform>();
            // A banner at the bottom frees the lowest 17 percent of the parent's height, one at
            // the top the highest 17 percent. The horizontal anchors keep their values.
            rt.AnchorMin = new Vector2(rt.AnchorMin.X, onBot ? 0.17f : 0f);
            rt.AnchorMax = new Vector2(rt.AnchorMax.X, onBot ? 1f : 0.83f);
        }

        public void OnToggledBanner(bool on)
        {
            // Nothing is requested when the banner is already in the wanted state, so no needless
            // override is set.
            if (on == AdsManager.GetBannerVisible()) return;
            if (on) AdsManager.ShowSmallBanner();
            else AdsManager.HideSmallBanner();
        }

        /// <summary>
        /// Moves the banner to the opposite edge but keeps its column: 1 becomes 4 when the toggle
        /// goes on, and 4 becomes 1 when it goes off. A position already on the chosen side, or
        /// above 5, is sent on unchanged.
        /// </summary>
        public void ChangeBannerSide()
        {
            int position = (int)AdsManager.GetAdPos();
            bool bottom = bannerDownToggle.IsOn;
            if (bottom && position <= 2) position += 3;
            else if (!bottom && position > 2 && position < 6) position -= 3;
            AdsManager.SetBannerPosition((BannerPosition)position);
            RefreshParentViewForBannerPosition(bottom);
        }

        /// <summary>
        /// The button gives the column and the toggle gives the row; the same holds for the centre
        /// and right buttons.
        /// </summary>
        public void MoveBannerLeft() => AdsManager.SetBannerPosition(bannerDownToggle.IsOn ? BannerPosition.BottomLeft : BannerPosition.TopLeft);

        public void MoveBannerCenter() => AdsManager.SetBannerPosition(bannerDownToggle.IsOn ? BannerPosition.BottomCenter : BannerPosition.TopCenter);

        public void MoveBannerRight() => AdsManager.SetBannerPosition(bannerDownToggle.IsOn ? BannerPosition.BottomRight : BannerPosition.TopRight);

        public void OnShowInterstitial()
        {
            // Removing before adding leaves a single subscription however often the button is
            // pressed, for instance when an earlier request never led to a close.
            AdsManager.OnInterstitialClosed -= onFullScreenAdClosed;
            AdsManager.OnInterstitialClosed += onFullScreenAdClosed;
            AdsManager.ShowInterstitial();
        }

        public void OnShowRewarded() => AdsManager.ShowRewardedVideoAd();

        /// <summary>
        /// Serves one show: it detaches itself, then reads the network of the interstitial that has
        /// just closed.
        /// </summary>
        public void OnFullScreenAdClosed()
        {
            AdsManager.OnInterstitialClosed -= onFullScreenAdClosed;
            UpdateLastInfo(AdUnitType.Interstitial);
        }

        public void UpdateLastInfo(AdUnitType type)
        {
            var format = adFormats[(int)type];
            // A format that Scope has not built yet is skipped.
            if (format != null) format.UpdateLastNetwork(AdsManager.GetInfoLastActiveAd(type));
        }

        public void Manager_OnLoadedAd(AdUnitType type)
        {
            var format = adFormats[(int)type];
            if (format != null) format.OnLoaded();
        }
    }
}
