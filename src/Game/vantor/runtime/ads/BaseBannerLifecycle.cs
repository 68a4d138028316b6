using Engine;
using Platform.Ads;

namespace Vantor.ADS.Core
{
    /// <summary>
    /// Decides when the small banner is on screen and where: the scene rules of the subclass, overrides
    /// requested through <see cref="AdsManager"/> that hold until the next fade-out, and the availability
    /// checks. Exactly one lifecycle is active, <see cref="AdsManager.bannerLifecycle"/>; a new one made with
    /// the active one as previous takes over its state.
    /// Lifecycles compare equal by class, so that the screen fader, which skips a receiver equal to one it
    /// holds, keeps at most one of a class. The banner is an ordered view of the lowest order: any other
    /// open view, and any fullscreen advertisement, hides it.
    /// </summary>
    public abstract class BaseBannerLifecycle : IFadeCallbackReceiver, IOrderedView
    {
        public const byte stateNotDefined = 0;
        public const byte stateVisible = 1;
        public const byte stateGone = 2;

        const string InitSceneName = "InitScene";

        protected byte visibleByAPI;
        protected BannerPosition positionByAPI;
        protected bool visibleNow;
        protected bool shouldVisible;
        protected bool screenIsFaded;

        // The fade kept the banner on outside the ordered views; the fade-in hands it back to them.
        bool shownByFade;

        protected BaseBannerLifecycle(BaseBannerLifecycle previous)
        {
            positionByAPI = BannerPosition.Undefined;
            if (previous != null)
            {
                ServiceFade.RemoveReceiver(previous);
                visibleNow = previous.visibleNow;
                shouldVisible = previous.shouldVisible;
                visibleByAPI = previous.visibleByAPI;
                positionByAPI = previous.positionByAPI;
                screenIsFaded = previous.screenIsFaded;
                AdsManager.bannerLifecycle = this;
                // The replaced lifecycle must not keep a place among the views, from which it would still
                // switch the banner; this one takes that place.
                OrderedViewsManager.RemoveView(previous);
                previous.visibleNow = false;
                previous.shouldVisible = false;
                if (shouldVisible && IsAllowedToShow()) OrderedViewsManager.AddView(this, GetVisibleOrder());
            }
            ServiceFade.AddReceiver(this);
        }

        bool IsActiveLifecycle => ReferenceEquals(AdsManager.bannerLifecycle, this);

        public override bool Equals(object obj) => obj != null && obj.GetType() == GetType();

        public override int GetHashCode() => GetType().GetHashCode();

        /// <summary>The fader starts covering the screen for a scene change: the overrides end here.</summary>
        public virtual void OnScreenBeganToGetDark()
        {
            visibleByAPI = stateNotDefined;
            screenIsFaded = true;
            positionByAPI = BannerPosition.Undefined;
            var position = GetPositionOnScreenFade();
            if (position == BannerPosition.Undefined)
            {
                VantorDebug.ADS.Log("Banner Hidden on screen began to get dark");
                HideInternal();
                return;
            }
            if (!IsAllowedToShow()) return;
            if (AdsManager.bannerView != null) AdsManager.bannerView.Position = position;
            shownByFade = true;
            AdsManager.SetBannerActiveInternal(true);
        }

        public virtual void OnScreenBecameFullyVisible()
        {
            screenIsFaded = false;
            if (shownByFade)
            {
                shownByFade = false;
                // Shown over the fade while a higher view hid it: the views decide again.
                if (!visibleNow && IsActiveLifecycle) AdsManager.SetBannerActiveInternal(false);
            }
            RestoreImpression();
        }

        /// <summary>From the ordered views: whether no view of a higher order hides the banner.</summary>
        public virtual void OnVisibilityChanged(bool visible)
        {
            if (!shouldVisible || visible == visibleNow || !IsActiveLifecycle) return;
            if (AdsManager.bannerView == null)
            {
                VantorDebug.ADS.Warning("Banner view is not created yet");
                return;
            }
            visibleNow = visible;
            VantorDebug.ADS.Log(visible ? "Banner requested to show" : "Banner not visible: found view with higher order");
            AdsManager.SetBannerActiveInternal(visible);
        }

        public virtual bool IsVisibleOnScene(string scene_name) => true;

        public virtual int GetVisibleOrder() => int.MinValue;

        public virtual BannerPosition GetPositionOnScene(string scene_name) => BannerPosition.BottomCenter;

        /// <summary>Undefined: the banner hides while the screen darkens.</summary>
        public virtual BannerPosition GetPositionOnScreenFade() => BannerPosition.Undefined;

        public virtual void OnPositionChanged(BannerPosition position) { }

        public void Show()
        {
            visibleByAPI = stateVisible;
            VantorDebug.ADS.Log("Force show banner until end of scene");
            if (!screenIsFaded) ShowInternal();
        }

        public void Hide()
        {
            visibleByAPI = stateGone;
            VantorDebug.ADS.Log("Force hide banner until end of scene");
            if (!screenIsFaded) HideInternal();
        }

        public void SetPositionInternal(BannerPosition position)
        {
            positionByAPI = position;
            VantorDebug.ADS.Log("Force change banner position to " + position + " until end of scene");
            if (!screenIsFaded) SetPositionNative(position);
        }

        /// <summary>No value: the scene rules decide visibility again.</summary>
        public void OverrideSettings(bool? visible, BannerPosition pos)
        {
            SetPositionInternal(pos);
            if (!visible.HasValue) visibleByAPI = stateNotDefined;
            else if (visible.Value) Show();
            else Hide();
        }

        public void RefreshForCurrentScene()
        {
            visibleByAPI = stateNotDefined;
            positionByAPI = BannerPosition.Undefined;
            RestoreImpression();
        }

        public void RestoreImpression()
        {
            if (screenIsFaded) return;
            string scene = SceneManager.ActiveScene == null ? null : SceneManager.ActiveScene.Name;
            if (!IsVisible(scene))
            {
                HideInternal();
                return;
            }
            var position = GetPosition(scene);
            VantorDebug.ADS.Log("Banner can be visible with position " + position);
            shouldVisible = true;
            // A refused lifecycle leaves the view where it is: it may be the scene's own SDK banner.
            if (!IsAllowedToShow()) return;
            SetPositionNative(position);
            OrderedViewsManager.AddView(this, GetVisibleOrder());
        }

        public bool IsVisible() => visibleNow;

        public bool IsVisible(string onScene)
        {
            if (visibleByAPI == stateVisible) return true;
            if (visibleByAPI == stateNotDefined && onScene != InitSceneName && IsVisibleOnScene(onScene)) return true;
            VantorDebug.ADS.Log(visibleByAPI != stateNotDefined
                ? "Banner not visible: lifecycle is overridden until end of scene."
                : "Banner not visible: Scene " + onScene + " in lifecycle black list");
            return false;
        }

        public BannerPosition GetPosition(string onScene)
        {
            if (positionByAPI != BannerPosition.Undefined) return positionByAPI;
            if (onScene != null) return GetPositionOnScene(onScene);
            return AdsManager.GetAdPos();
        }

        public void SetPositionNative(BannerPosition position)
        {
            if (AdsManager.bannerView != null) AdsManager.bannerView.Position = position;
            try
            {
                OnPositionChanged(position);
            }
            catch (Exception e)
            {
                VantorDebug.ADS.Exception("On position changed", e);
            }
        }

        /// <summary>The ordered views answer through <see cref="OnVisibilityChanged"/>.</summary>
        public void ShowInternal()
        {
            shouldVisible = true;
            if (IsAllowedToShow()) OrderedViewsManager.AddView(this, GetVisibleOrder());
        }

        public void HideInternal()
        {
            visibleNow = false;
            shouldVisible = false;
            OrderedViewsManager.RemoveView(this);
            if (IsActiveLifecycle) AdsManager.SetBannerActiveInternal(false);
        }

        public bool IsAllowedToShow()
        {
            var active = AdsManager.bannerLifecycle;
            if (active == null)
            {
                VantorDebug.ADS.Warning("Banner not visible: Banner Lifecycle not found");
                return false;
            }
            if (!ReferenceEquals(active, this)) return false;
            if (!EditorBridge.isEditor && !Application.IsMobilePlatform)
            {
                VantorDebug.ADS.Log("Banner not visible: current runtime platform not supported!");
                return false;
            }
            if (AdsManager.bannerView == null)
            {
                VantorDebug.ADS.Log("Banner not visible: the SDK's ad view is not created yet");
                return false;
            }
            if (EngineObject.FindObjectOfType<BannerAdBehaviour>() != null)
            {
                VantorDebug.ADS.Log("Banner not visible: the SDK's own banner component was found in the scene");
                return false;
            }
            if (!AdsManager.IsAdsEnabled(AdTypeFlags.Small))
            {
                VantorDebug.ADS.Log("Banner not visible: Ads Manager is disabled");
                return false;
            }
            return true;
        }
    }
}
