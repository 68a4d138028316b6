using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>What every outdoor test scene starts with: sky, fog, a sun, the main camera with its brain and the UI event system.</summary>
internal static class OutdoorScene
{
    public static void Setup(Color ambient, Color sky, float fogStart, float fogEnd)
    {
        RenderSettings.AmbientLight = ambient;
        RenderSettings.SkyColor = sky;
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogColor = sky;
        RenderSettings.FogStartDistance = fogStart;
        RenderSettings.FogEndDistance = fogEnd;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 3f, -6f);
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraBrain>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
    }
}
