/*
 * Registers a scene builder under the scene's enum name. When the builder runs, it creates a
 * camera that clears to plain black, then a distributor pointed at the main menu.
 */
using Engine;
using Game.Services;
using Vantor;

namespace Game.Content;

/// <summary>"DistributionScene": a camera and the distributor that forwards to the main menu.</summary>
public static class DistributionSceneContent
{
    public static readonly string Name = nameof(Scenes.DistributionScene);

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.AddComponent<AudioListener>();
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        // The target is set in the initializer, so it is in place before the component is
        // attached.
        new SceneObject(nameof(SceneDistributor)).AddComponent(new SceneDistributor { _deffaultScene = Scenes.MainMenu });
    }
}
