using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// Builds the runtime's canvases in code, with fixed plain settings: a pointer raycaster and a
    /// screen-size scaler that keeps the whole reference area visible.
    /// </summary>
    public class CanvasConstructor
    {
        public const string EventSystemName = "EventSystem";

        public static Canvas CreateCanvas(string nameObj, RenderMode renderMode, out RectTransform rectTransform)
        {
            var obj = new SceneObject(nameObj);
            rectTransform = obj.AddComponent<RectTransform>();
            var canvas = obj.AddComponent<Canvas>();
            canvas.RenderMode = renderMode;
            obj.AddComponent<GraphicRaycaster>();
            var scaler = obj.AddComponent<CanvasScaler>();
            scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
            scaler.ScreenMatchMode = ScreenMatchMode.Expand;
            CreateEventSystemIfNotExist();
            return canvas;
        }

        public static RectTransform CreateCanvas(string nameObj, RenderMode renderMode, int sortingOrder)
        {
            var canvas = CreateCanvas(nameObj, renderMode, out RectTransform rectTransform);
            canvas.SortingOrder = sortingOrder;
            return rectTransform;
        }

        /// <summary>Gives the active scene a UI event system when none is running.</summary>
        public static void CreateEventSystemIfNotExist()
        {
            if (EventSystem.Current != null) return;
            var obj = new SceneObject(EventSystemName);
            obj.AddComponent<EventSystem>();
            obj.AddComponent<StandaloneInputModule>().ForceModuleActive = true;
        }
    }
}
