using Engine;

namespace Vantor
{
    /// <summary>
    /// The persistent host of the maker's long-lived components ("ServiceContainer", kept across scene loads)
    /// and, under it, the object that carries the UI services ("ServiceCanvas"). Both are created on first use.
    /// </summary>
    public static class ServiceContainer
    {
        public const string HostName = "ServiceContainer";
        public const string CanvasName = "ServiceCanvas";

        /// <summary>The canvas draws above everything else of the game.</summary>
        public const int CanvasSortingOrder = 32766;

        static SceneObject container;
        static SceneObject canvas_container;

        public static SceneObject Host
        {
            get
            {
                CheckContainer();
                return container;
            }
        }

        public static Transform canvas
        {
            get
            {
                CheckCanvas();
                return canvas_container.Transform;
            }
        }

        public static void CheckContainer()
        {
            if (container != null) return;
            container = new SceneObject(HostName);
            EngineObject.DontDestroyOnLoad(container);
        }

        public static void CheckCanvas()
        {
            CheckContainer();
            if (canvas_container != null) return;
            var rect = CanvasConstructor.CreateCanvas(CanvasName, Engine.UI.RenderMode.ScreenSpaceOverlay, CanvasSortingOrder);
            rect.Transform.SetParent(container.Transform, false);
            canvas_container = rect.SceneObject;
        }

        public static bool IsHost(SceneObject sceneObject) => container != null && sceneObject == container;

        public static SceneObject Instantiate(Template template)
        {
            CheckContainer();
            return EngineObject.Instantiate(template, container.Transform);
        }

        /// <summary>Instantiates under the canvas; <paramref name="add_beginning"/> puts it first, drawn below its siblings.</summary>
        public static SceneObject InstantiateUI(Template template, bool add_beginning)
        {
            CheckCanvas();
            var made = EngineObject.Instantiate(template, canvas_container.Transform);
            if (add_beginning) made.Transform.SetSiblingIndex(0);
            return made;
        }

        public static T AddComponent<T>() where T : SceneComponent, new()
        {
            CheckContainer();
            return container.AddComponent<T>();
        }

        public static T AddComponentUI<T>() where T : SceneComponent, new()
        {
            CheckCanvas();
            return canvas_container.AddComponent<T>();
        }
    }
}
