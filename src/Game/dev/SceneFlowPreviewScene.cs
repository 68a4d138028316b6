/*
 * Builds a small scene whose two buttons both switch to that same scene, so each press runs a full
 * scene change and ends in a freshly built copy. Register ties the name to Build, which lays out
 * the camera, canvas, title and buttons in code. Reload only switches, while Download first queues
 * a timed loadable for the loader to process with the change. Both do nothing while a level is
 * already loading.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Content
{
    /// <summary>
    /// "SceneFlowPreview": scene changes as the loader makes them. One button reloads the scene (the game's
    /// interstitial offer shows a ready advertisement over the cover); the other first queues a pretend
    /// 3 Mb update, so the loading screen shows its downloaded-bytes toast over the bar.
    /// </summary>
    public static class SceneFlowPreviewScene
    {
        public const string Name = "SceneFlowPreview";
        public const string ReloadButton = "ReloadButton";
        public const string DownloadButton = "DownloadButton";
        /// <summary>
        /// 3 * 1024 * 1024 is 3,145,728 bytes; this is only the size reported, as the loadable just
        /// counts time.
        /// </summary>
        public const long DownloadBytes = 3L * 1024 * 1024;
        /// <summary>
        /// Game time, not real time: after 2 of the 4 seconds the loadable's progress is 0.5.
        /// </summary>
        public const float DownloadSeconds = 4f;

        /// <summary>
        /// Must run before the first switch to this name; nothing is built until the scene loads.
        /// </summary>
        public static void Register() => SceneManager.Register(Name, _ => Build());

        static void Build()
        {
            var camObj = new SceneObject(GetScreen.MainCameraName) { Tag = Camera.MainCameraTag };
            var cam = camObj.AddComponent<Camera>();
            cam.ClearFlags = CameraClearFlags.SolidColor;
            cam.BackgroundColor = new Engine.Color(0.22f, 0.36f, 0.3f);

            var canvas = CanvasConstructor.CreateCanvas(Name + "Canvas", RenderMode.ScreenSpaceOverlay, 0);
            canvas.GetComponent<CanvasScaler>().ReferenceResolution = new Vector2(1280f, 720f);
            var window = new CanvasConstructor(Name, canvas);

            var title = CanvasConstructor.AddText("Scene changes", window.baseTran, 70f, 30f);
            title.Color = DialogUi.TextColor;
            title.ResizeTextForBestFit = false;
            title.FontSize = 44;

            var column = CanvasConstructor.AddObject("Controls", window.baseTran, out RectTransform rect, new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Rect(0f, 0f, 460f, 160f), 0.5f, 0.5f);
            Control(CanvasConstructor.AddButton(rect, "Reload the scene", Reload).SceneObject, ReloadButton, 0);
            Control(CanvasConstructor.AddButton(rect, "Download an update (3 Mb)", Download).SceneObject, DownloadButton, 1);
        }

        static void Reload()
        {
            if (SceneLoaderBase.IsLoadingLevel()) return;
            SceneLoaderBase.SwitchToScene(Name);
        }

        static void Download()
        {
            if (SceneLoaderBase.IsLoadingLevel()) return;
            // Queued before the switch, so that it belongs to the scene change started on the next
            // line.
            new PreviewDownloadLoadable(DownloadBytes, DownloadSeconds).LoadForNextScene();
            SceneLoaderBase.SwitchToScene(Name);
        }

        /// <summary>
        /// Names the button and pins it to the column's top centre, with row counted from 0
        /// downwards.
        /// </summary>
        static void Control(SceneObject control, string name, int row)
        {
            control.Name = name;
            var rt = control.GetComponent<RectTransform>();
            rt.AnchorMin = new Vector2(0.5f, 1f);
            rt.AnchorMax = new Vector2(0.5f, 1f);
            rt.Pivot = new Vector2(0.5f, 1f);
            rt.SizeDelta = new Vector2(460f, 66f);
            // Rows step by 90 and buttons are 66 high, leaving a gap of 24; row 1 spans 90 to 156,
            // inside the column's 160.
            rt.AnchoredPosition = new Vector2(0f, -row * 90f);
            var label = control.GetComponentInChildren<Label>();
            label.ResizeTextForBestFit = false;
            label.FontSize = 28;
        }
    }
}
