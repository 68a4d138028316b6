using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Content;

/// <summary>
/// "StartupPreview": the start-up a scene can run without the root. Its framework initializer starts the
/// online services on their own, then the reduced service start-up (analytics, ads, game factory and the
/// lock services under their classes), and loads "StartupPreviewReady" when both are done.
/// </summary>
public static class StartupPreviewScene
{
    public const string Name = "StartupPreview";
    public const string ReadyName = "StartupPreviewReady";

    private static readonly Engine.Color Sky = new(0.22f, 0.24f, 0.32f);

    public static void Register()
    {
        SceneManager.Register(Name, Build);
        SceneManager.Register(ReadyName, BuildReady);
    }

    private static void Build(Scene scene)
    {
        Camera();
        Title("StartupCanvas", "Starting the services from the scene...");
        // Started on its own (--scene), the run has no first scene to have made the loader and its screen.
        if (EngineObject.FindObjectOfType<SceneLoader>(includeInactive: true) == null)
            FrameworkLoaderContent.Build();

        var onlineServices = new SceneObject("OnlineServicesInitializer");
        onlineServices.AddComponent<OnlineServicesInitializer>();
        var services = new SceneObject("ServiceLocatorInitializer");
        // A library of the scene's own: the root's is filled already, and filling one twice fails.
        var shipped = Resources.Load<DescriptionsLibraryContainer>(CoreDescriptions.LibraryPath).DescriptionsLibrary;
        var library = new DescriptionsLibrary();
        library.Descriptions.AddRange(shipped.Descriptions);
        services.AddComponent<ServiceLocatorInitializer>().descriptionsLibrary = library;

        var initializer = new SceneObject("GameInitializer").AddComponent<GameInitializer>();
        initializer.loadSceneName = ReadyName;
        initializer.initializableObjectList.Add(onlineServices);
        initializer.initializableObjectList.Add(services);
        // The initializer reads the save file afresh; values changed since the last write would be lost with it.
        if (GlobalData.Instance != null && GlobalData.Instance.Saver != null)
            GlobalData.Instance.Saver.Save();
    }

    private static void BuildReady(Scene scene)
    {
        Camera();
        Title("StartupReadyCanvas", "Services started by the scene");
    }

    private static void Camera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Engine.Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
    }

    private static void Title(string canvasName, string text)
    {
        var so = new SceneObject(canvasName);
        so.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(so);
        UiBuild.Label("Title", so.GetComponent<RectTransform>(), text, 40, Vector2.Zero, new Vector2(1000f, 80f));
    }
}
