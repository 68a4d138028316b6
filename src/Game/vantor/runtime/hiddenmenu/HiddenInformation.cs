using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// The hidden spot that opens the developer menu: more than five taps within 8 s leave the running
    /// scene for the empty "HiddenMenu" scene, where the access gate asks for the build's code.
    /// </summary>
    public sealed partial class HiddenInformation : SceneComponent, IPointerClickHandler, IPointerDownHandler
    {
        public const string SceneName = "HiddenMenu";
        public const float SeriesSeconds = 8f;
        static readonly Engine.Color CameraColor = new(140f / 255f, 57f / 255f, 57f / 255f, 1f);

        public bool active = true;
        public int clicksInRow;

        Routine pendingReset;

        /// <summary>Raised with the control lines' container while the menu is built; each subscriber adds one line.</summary>
        public static event Action<RectTransform> onCreateGUI;

        // What the "HiddenMenu" scene builds once it is loaded: the gate, or the menu itself.
        static Action pendingBuild;

        public void OnPointerClick(PointerEventData eventData) => Tap();

        // A press on the spot's collider reaches the component through the same count.
        public void OnPointerDown(PointerEventData eventData) { }

        public void Tap()
        {
            if (!active) return;
            if (clicksInRow == 0) pendingReset = DelayedCallHandler.DelayedCallScaled(ResetSeries, SeriesSeconds, false);
            clicksInRow++;
            if (clicksInRow <= (EditorBridge.isEditor ? 3 : 5)) return;
            StopReset();
            clicksInRow = 0;
            ShowAccessWindow();
        }

        void ResetSeries()
        {
            pendingReset = null;
            clicksInRow = 0;
        }

        void StopReset()
        {
            if (pendingReset != null) DelayedCallHandler.StopDelayedCall(pendingReset);
            pendingReset = null;
        }

        protected override void OnDestroy() => StopReset();

        /// <summary>Leaves the active scene through a scene transition for the menu scene and puts up the access gate there.</summary>
        public static void ShowAccessWindow()
        {
            string remembered = SceneManager.ActiveScene != null ? SceneManager.ActiveScene.Name : VantorSettings.settings.first_scene_name;
            if (EditorBridge.isEditor)
                pendingBuild = () => ShowWindow(remembered);
            else
                pendingBuild = () => new AccessWindow(VantorSettings.settings.hidden_menu_access_code, ShowWindow, remembered, true);
            // A scene change like any other: covered, and open to the offers of a change.
            SceneLoaderBase.SwitchToScene(SceneName);
        }

        /// <summary>Builds the developer menu on a canvas of its own; "Close" returns to <paramref name="backToSceneName"/>.</summary>
        public static void ShowWindow(string backToSceneName) => new HiddenWindow(backToSceneName);

        /// <summary>The builder of the empty menu scene: its camera, then what the tap asked for.</summary>
        public static void BuildScene(Scene scene)
        {
            var cameraObject = new SceneObject("Camera");
            cameraObject.AddComponent<AudioListener>();
            var camera = cameraObject.AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = CameraColor;
            var build = pendingBuild;
            pendingBuild = null;
            if (build == null) return;
            try { build(); }
            catch (Exception e) { Utils.LogException(e, "HiddenInformation"); }
        }

        internal static void ResetStatics()
        {
            onCreateGUI = null;
            pendingBuild = null;
            HiddenWindow.current = null;
        }
    }
}
