namespace Engine;

/// <summary>The world's lighting environment: ambient light, fog and sky (read through <see cref="RenderSettings"/>).</summary>
public sealed class RenderEnvironment
{
    public Color AmbientLight = new(0.42f, 0.45f, 0.5f);
    public AmbientMode AmbientMode = AmbientMode.Flat;
    public Color SubtractiveShadowColor = new(0.42f, 0.48f, 0.63f);
    public bool Fog;
    public Color FogColor = new(0.5f, 0.5f, 0.5f);
    public FogMode FogMode = FogMode.Linear;
    public float FogDensity = 0.01f;
    public float FogStartDistance;
    public float FogEndDistance = 300f;
    public Color SkyColor = new(0.53f, 0.72f, 0.9f);
    public Material Skybox;
    public int EnvironmentUpdates;
}
